using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// The profile editor: welcome (only before the first profile), name, age, colour and icon slides over a
/// working copy of the profile. Nothing reaches the profile store before confirm on the last slide, which
/// saves the profile and makes it the active child. The chosen colour tints the popup at once.
/// </summary>
public class NewProfile : MultiSlidePopup
{
    /// <summary>Run after the popup closes, saved or not (the screen behind refreshes its list).</summary>
    public Action? OnCloseAction;

    public bool IsEdit;
    public Color DefaultColor = Color.FromBytes(0x2A, 0x9D, 0x8F);
    public Image? HeaderImage;
    public Image? ExitImageCross;
    public Image? ConfirmImageCross;

    /// <summary>Decoration shown only for the very first profile.</summary>
    public ScreenObject? FrontCircle;

    /// <summary>What the slides offer; handed to slides that have none of their own.</summary>
    public ProfileCustomisationData? ProfileOptions;

    protected bool firstAccount;

    /// <summary>True when no child profile existed as the editor opened.</summary>
    public bool FirstAccount => firstAccount;

    public override void Init()
    {
        if (ProfileOptions is not null)
        {
            foreach (var s in Object.GetComponentsInChildren<ProfileAgeScreen>(true))
            {
                s.profileOptions ??= ProfileOptions;
            }
            foreach (var s in Object.GetComponentsInChildren<ProfileColourScreen>(true))
            {
                s.profileOptions ??= ProfileOptions;
            }
            foreach (var s in Object.GetComponentsInChildren<ProfileIconSelectionScreen>(true))
            {
                s.profileOptions ??= ProfileOptions;
            }
        }
        base.Init();
        firstAccount = ChildCount() == 0;
    }

    public override void Open(ProfileModel model)
    {
        var n = ChildCount();
        firstAccount = n == 0;
        firstSlideInt = n == 0 ? 0 : 1;
        ActiveScreenInt = firstSlideInt;
        base.Open(model);
        FrontCircle?.SetActive(firstAccount);
        var colour = DefaultColor;
        if (!string.IsNullOrWhiteSpace(Model.ColourPicked) && Color.TryParseHex("#" + Model.ColourPicked, out var parsed))
        {
            colour = parsed;
        }
        UpdateColours(colour);
        ConfigureActiveSlide();
    }

    public void SetEditMode(bool isEdit) => IsEdit = isEdit;

    public void NameEntered(string name) => Model.Name = name;

    public void AgePicked(int ageBracket) => Model.AgeBracket = ageBracket;

    public void ColourPicked(Color colour)
    {
        Model.ColourPicked = colour.ToHex();
        UpdateColours(colour);
    }

    public void PicturePicked(AssetReferencePicture sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        Model.IconRef = sprite.AssetGUID;
    }

    public void UpdateColours(Color colour)
    {
        foreach (var image in new[] { HeaderImage, ExitImageCross, ConfirmImageCross })
        {
            if (image is not null)
            {
                image.Color = colour;
            }
        }
        foreach (var slide in Slides)
        {
            slide.UpdateSelectionColour(colour);
        }
    }

    public override void OnConfirm()
    {
        if (ProfileManager.Instance is not { } profiles)
        {
            ZandelDebug.OutputErrorLog("No profile manager: the profile cannot be saved.");
            return;
        }
        // The slides keep a blank name from getting this far; the check stays in case of another way in.
        if (string.IsNullOrWhiteSpace(Model.Name))
        {
            ZandelDebug.OutputWarningLog("A profile needs a name before it can be saved.");
            return;
        }
        ChildProfile? profile;
        if (string.IsNullOrWhiteSpace(Model.ID))
        {
            profile = new ChildProfile(Guid.NewGuid().ToString("D"), Model.Name, profiles.UserName, Model.AgeBracket,
                Model.ColourPicked, Model.IconRef, AppTime.LocalNow);
        }
        else
        {
            profile = profiles.Children.Find(c => c.ID == Model.ID);
            if (profile is null)
            {
                // The file went while the editor was open (deleted elsewhere): nothing to save into.
                ZandelDebug.OutputWarningLog("The profile being edited is no longer there; nothing was saved.");
                OnClose();
                return;
            }
            profile.EditAccount(Model);
        }
        profiles.SaveChild(profile);
        profiles.ActiveChild = profile;
        OnClose();
        if (IsEdit)
        {
            Analytics.Instance?.LogProfileEdited(profile.AgeBracket);
        }
        else
        {
            Analytics.Instance?.LogProfileCreated(profile.AgeBracket);
        }
    }

    public override void OnClose()
    {
        base.OnClose();
        OnCloseAction?.Invoke();
    }

    protected override void OnDestroy()
    {
        OnCloseAction = null;
        base.OnDestroy();
    }

    private static int ChildCount() => ProfileManager.Instance?.ChildCount ?? 0;
}
