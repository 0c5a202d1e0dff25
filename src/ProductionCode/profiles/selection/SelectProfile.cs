/*
 * Rebuilds a container's children from the profile manager's list and passes taps on to scene
 * controllers through delegates. Each LoadProfiles call discards the old children, adds a button
 * per profile and perhaps a create button, then restarts a delayed layout nudge and raises
 * ProfilesLoaded. Nothing here watches the profile list, so a change to it shows only after
 * another LoadProfiles call.
 */
using System.Collections;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// The grid of profile buttons shared by the three profile screens, oldest profile first, with a create
/// button after them while there is room for another profile.
/// </summary>
public class SelectProfile : Component
{
    /// <summary>
    /// Decides only whether the create button appears: with 29 profiles it does, with 30 it does
    /// not. Profiles beyond the limit would still get their buttons.
    /// </summary>
    public const int maximumNumberOfAccounts = 30;

    public Action? CreateNewAccount;
    public Action<ChildProfile>? AccountSelected;
    public bool DisableNewAccountButton;
    public Template? createButtonTemplate;
    public Template<ChildAccountSelectionButton>? profileButtonTemplate;
    public ScreenObject? ContentTransform;

    private Routine? _layoutRefresh;

    /// <summary>Raised after the list has been rebuilt.</summary>
    public event Action? ProfilesLoaded;

    public void LoadProfiles(bool showDetailsOnChildCard)
    {
        if (ContentTransform is null)
        {
            return;
        }
        // Iterates over a copy, since destroying children can change the collection being walked.
        foreach (var child in ContentTransform.Children.ToArray())
        {
            child.SetActive(false);
            child.Destroy();
        }
        // Without a profile manager the list is empty, which leaves just the create button.
        var profiles = (ProfileManager.Instance?.Children ?? []).OrderBy(p => p.DateCreated).ToList();
        foreach (var profile in profiles)
        {
            if (profileButtonTemplate is null)
            {
                break;
            }
            var button = profileButtonTemplate.Instantiate(ContentTransform);
            button.Object.Name = "Profile - " + profile.Name;
            button.ShowDetails = showDetailsOnChildCard;
            button.Init(profile);
            button.Object.SetActive(true);
            if (button.SelectionButton is { } selection)
            {
                var chosen = profile;
                // The delegate is read at the tap, so handlers attached after loading still run.
                selection.OnClick.AddListener(() => AccountSelected?.Invoke(chosen));
            }
        }
        if (profiles.Count < maximumNumberOfAccounts)
        {
            AddCreateButton();
        }
        // Two quick loads must not both nudge the layout; a tempObj left by the stopped routine
        // went with the old children above.
        StopRoutine(_layoutRefresh);
        _layoutRefresh = StartRoutine(RefreshLayout());
        // Raised last so that handlers such as OfferBookHiding find the new buttons in place.
        ProfilesLoaded?.Invoke();
    }

    private void AddCreateButton()
    {
        if (DisableNewAccountButton || createButtonTemplate is null || ContentTransform is null)
        {
            return;
        }
        var created = createButtonTemplate.InstantiateObject(ContentTransform);
        created.Name = "Create New Profile Button";
        if (created.GetComponentInChildren<Button>(true) is { } button)
        {
            button.OnClick.AddListener(() => CreateNewAccount?.Invoke());
            button.Enabled = true;
            button.Interactable = true;
        }
        foreach (var graphic in created.GetComponents<Graphic>())
        {
            graphic.Enabled = true;
            graphic.RaycastTarget = true;
        }
    }

    // Adding and removing a child makes the grid lay itself out again once the buttons have their sizes.
    private IEnumerator RefreshLayout()
    {
        yield return Wait.Seconds(0.1f);
        // The container may have been destroyed during the wait.
        if (ContentTransform is not { IsAlive: true } content)
        {
            yield break;
        }
        var temp = content.CreateChild("tempObj");
        yield return Wait.Seconds(0.1f);
        if (temp.IsAlive)
        {
            temp.Destroy();
        }
    }
}
