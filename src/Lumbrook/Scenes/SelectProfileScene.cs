using Lumbrook.App.Templates;
using Lumbrook.Engine.Scenes;

namespace Lumbrook.App.Scenes;

/// <summary>The first screen: who is reading? The profiles, a new-reader button, and the grown-ups' button behind the gate.</summary>
internal static class SelectProfileScene
{
    public static void Build(Scene scene)
    {
        var screen = ProfileScreenParts.Build(scene, "SelectProfile", ProfileTexts.WhoIsReading);
        var controller = screen.List.Object.AddComponent<SelectProfileSceneController>();
        controller.SelectChild = screen.List;
        controller.ChildAccountPopupCard = NewProfileTemplate.Create();
        controller.SettingsButton = ProfileScreenParts.CornerButton(screen, "SettingsButton", "Icons/settings", right: true, ProfileTexts.GrownUps);
    }
}
