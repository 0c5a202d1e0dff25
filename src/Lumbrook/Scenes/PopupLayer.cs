using System.Numerics;
using Lumbrook.App.Templates;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook.App.Scenes;

/// <summary>
/// The popup manager's canvas: the dimming overlay, then the layer popups are created under. It lives
/// with the manager, which makes it persistent, so popups draw above every screen.
/// </summary>
internal static class PopupLayer
{
    public static void Build(Scene scene)
    {
        var ui = new UiBuilder(scene) { TextColor = Theme.Ink };
        var root = ui.Canvas("PopUpManager", Theme.ReferenceLandscape, 0.5f, Theme.PopupLayer);
        var blurImage = ui.Panel(root, "PopupBlur", Vector2.Zero, Vector2.One, Theme.White.WithAlpha(0));
        blurImage.Enabled = false;
        var layer = ui.Fill(root, "PopupLayer");

        var manager = root.AddComponent<PopUpManager>();
        manager.CustomContent = layer;
        manager.DefaultPopupTemplate = DefaultPopupTemplate.Create();
        manager.ParentLockTemplate = ParentGateTemplate.Create();

        var blur = blurImage.Object.AddComponent<PopupBlur>();
        blur.Blur = blurImage;
        manager.OnShow.AddListener(blur.UnblurImage);
        manager.OnHide.AddListener(blur.BlurImage);
    }
}
