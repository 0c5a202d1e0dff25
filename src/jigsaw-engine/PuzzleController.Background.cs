/*
 * Builds the full-picture backdrop as a tagged first child of the puzzle root; Prepare skips that
 * tag when gathering pieces, and FirstPieceSibling checks for it at index 0 to keep placed pieces
 * above it. Adjusting reads puzzleBounds, so Prepare must run first.
 */
using System.Numerics;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.UI;

namespace JigsawEngine;

public sealed partial class PuzzleController
{
    /// <summary>
    /// Makes the whole picture the puzzle's first child (tagged <see cref="BackgroundTag"/>); with
    /// <paramref name="adjustToPuzzle"/> it is shown, sized to the puzzle's bounds and placed behind the pieces.
    /// </summary>
    public Image? GenerateBackground(Picture? picture, bool adjustToPuzzle, bool centerAnchoring)
    {
        if (picture is null)
        {
            Log.Warning("There's no source image passed (or puzzle generated)");
            return null;
        }
        var o = Object.CreateChild(Path.GetFileNameWithoutExtension(picture.Name) + "_background");
        o.SetSiblingIndex(0);
        o.Tag = BackgroundTag;
        var t = o.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 0.5f);
        t.Pivot = centerAnchoring ? new Vector2(0.5f, 0.5f) : Vector2.Zero;
        // Takes 100 picture pixels as one puzzle unit; this size stays only when the backdrop is
        // not adjusted.
        t.SizeDelta = new Vector2(picture.Width, picture.Height) / 100f * unitSize;
        var image = o.AddComponent<Image>();
        image.Sprite = new Sprite(picture);
        image.RaycastTarget = false;
        o.SetActive(false);
        if (adjustToPuzzle)
        {
            o.SetActive(true);
            var b = puzzleBounds;
            t.SizeDelta = new Vector2(b.Width, b.Height) * unitSize;
            // Bounds run y up, so the top edge is Y + Height, and y is negated below for the
            // canvas: X -2, Y -4, height 3 and unitSize 100 give (-200, 100).
            var anchor = centerAnchoring ? new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2) : new Vector2(b.X, b.Y + b.Height);
            t.AnchoredPosition = new Vector2(anchor.X, -anchor.Y) * unitSize;
        }
        return image;
    }
}
