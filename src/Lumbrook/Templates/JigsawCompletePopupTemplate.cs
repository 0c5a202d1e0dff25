using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>The jigsaw's completion popup: the jigsaw badge, "well done", play again and back to the library.</summary>
internal static class JigsawCompletePopupTemplate
{
    public static Template<JigsawCompletePopup> Create() => new("JigsawCompletePopup", root =>
    {
        var ui = ReadingPopupParts.Builder(root);
        var card = ReadingPopupParts.Card(ui, root, new Vector2(640, 430));
        var panel = ui.Fill(card, "JigsawCompletePanel");
        var badge = panel.CreateChild("Badge");
        badge.Transform.AnchorMin = badge.Transform.AnchorMax = new Vector2(0.5f, 0);
        UiBuilder.Place(badge, new Vector2(0, 16), new Vector2(110, 110));
        ReadingIcon.On(badge, "Icons/jigsaw");
        var title = ReadingPopupParts.Title(ui, panel, "Strings/Jigsaw/Complete", Theme.Teal);
        title.Transform.AnchorMin = new Vector2(0.06f, 0.2f);
        title.Transform.AnchorMax = new Vector2(0.94f, 0.5f);
        title.WordWrap = true;
        title.AutoSize = true;
        title.FontSizeMin = 24;
        title.FontSizeMax = Theme.HeadingSize;
        var again = ReadingPopupParts.TextButton(ui, panel, "PlayAgainButton", "Strings/Games/PlayAgain", new Vector2(0.07f, 0.62f), new Vector2(0.47f, 0.86f), Theme.Teal);
        var back = ReadingPopupParts.TextButton(ui, panel, "BackToLibraryButton", "Strings/Games/BackToLibrary", new Vector2(0.53f, 0.62f), new Vector2(0.93f, 0.86f), Theme.Apricot);
        foreach (var button in new[] { again, back })
        {
            // The keyboard's focus ring; the popup shows it on one button at a time.
            var ring = button.Object.AddComponent(new Outline { EffectColor = Theme.Ink, Thickness = 4 });
            ring.Enabled = false;
            if (button.Object.FindChild("Label")?.GetComponent<Text>() is { } caption)
            {
                // Room inside the rounded ends, so long captions ("Retour à la bibliothèque") shrink instead of touching them.
                UiBuilder.Inset(caption.Object, 16, 6, 16, 6);
                caption.WordWrap = true;
                caption.AutoSize = true;
                caption.FontSizeMin = 18;
                caption.FontSizeMax = Theme.BodySize;
            }
        }
        var popUp = root.AddComponent(new JigsawCompletePopup
        {
            backToLibraryButton = back,
            playAgainButton = again,
            jigsawCompletePanel = panel,
        });
        return ReadingPopupParts.Animate(root, popUp);
    });
}
