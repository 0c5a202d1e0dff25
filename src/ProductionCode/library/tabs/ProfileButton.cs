using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>The button that opens and closes the profile drop-down.</summary>
public class ProfileButton : Component
{
    public ProfileManagementDisplay? Manager;

    /// <summary>Remembers the drop-down and routes this button's click to <see cref="OpenCloseProfileDropDown"/>.</summary>
    public void Init(ProfileManagementDisplay manager)
    {
        Manager = manager;
        if (GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveListener(OpenCloseProfileDropDown);
            button.OnClick.AddListener(OpenCloseProfileDropDown);
        }
    }

    /// <summary>Flips the drop-down's "Drop".</summary>
    public void OpenCloseProfileDropDown()
    {
        if (Manager?.ProfileAnimator is { } animator)
        {
            animator.SetBool("Drop", !animator.GetBool("Drop"));
        }
    }
}
