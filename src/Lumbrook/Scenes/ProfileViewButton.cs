using Lumbrook.Engine.UI;

namespace Lumbrook.App.Scenes;

/// <summary>A view button of the profile drop-down whose caption takes the icon's colour.</summary>
internal sealed class ProfileViewButton : ProfileDropDownButton
{
    public Text? Caption { get; init; }

    public override void SetIcons(bool interactable)
    {
        base.SetIcons(interactable);
        if (Caption is not null && Icon is not null)
        {
            Caption.Color = Icon.Color;
        }
    }
}
