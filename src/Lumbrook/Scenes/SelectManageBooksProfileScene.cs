/*
 * Finishes the shared profile frame with a back button, an all-children button and a controller
 * that works on the same list.
 */
using Lumbrook.App.Templates;
using Lumbrook.Engine.Scenes;

namespace Lumbrook.App.Scenes;

/// <summary>Choosing whose books to hide: one child, or all children at once.</summary>
internal static class SelectManageBooksProfileScene
{
    public static void Build(Scene scene)
    {
        var screen = ProfileScreenParts.Build(scene, "SelectManageBooksProfile", ProfileTexts.HideBooks);
        // Build has already given the list its create-button template, so the flag is set here,
        // before the scene's builder returns.
        screen.List.DisableNewAccountButton = true;
        var controller = screen.List.Object.AddComponent<SelectManageBookProfile>();
        controller.SelectChild = screen.List;
        controller.BackButton = ProfileScreenParts.CornerButton(screen, "BackButton", "Icons/back", right: false);
        controller.AllChildrenButton = ProfileScreenParts.CornerButton(screen, "AllChildrenButton", "Icons/home", right: true, ProfileTexts.AllChildren);
        screen.Keys.Escape = controller.GoBack;
    }
}
