using Lumbrook.App.Templates;
using Lumbrook.Engine.Scenes;

namespace Lumbrook.App.Scenes;

/// <summary>The parents' profile management: every profile, a tap offering edit or delete, and a new-reader button.</summary>
internal static class ManageProfileScene
{
    public static void Build(Scene scene)
    {
        var screen = ProfileScreenParts.Build(scene, "ManageProfile", ProfileTexts.ManageProfiles);
        var controller = screen.List.Object.AddComponent<ManageProfileSceneController>();
        controller.SelectChild = screen.List;
        controller.ChildAccountPopupCard = NewProfileTemplate.Create();
        controller.EditProfileTemplate = EditProfileTemplate.Create();
        controller.BackButton = ProfileScreenParts.CornerButton(screen, "BackButton", "Icons/back", right: false);
        screen.Keys.Escape = controller.GoBack;
    }
}
