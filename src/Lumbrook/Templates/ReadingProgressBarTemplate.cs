/*
 * Builds a progress bar whose fill and halfway mark are handed to a ProgressBar component on the
 * track.
 */
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>The narration progress bar: a rounded track, its fill, and a mark at the halfway point.</summary>
internal static class ReadingProgressBarTemplate
{
    public static ProgressBar Build(ScreenObject parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var ui = new UiBuilder(parent.Scene);
        var track = ui.Panel(parent, "ProgressBar", anchorMin, anchorMax, Theme.Ink.WithAlpha(0.15f), 8);
        var fill = ui.Panel(track.Object, "Fill", Vector2.Zero, Vector2.One, Theme.Teal, 8);
        // The fill's rectangle always covers the track; FillAmount sets how much of it is drawn,
        // from 0 for none.
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0;
        var mark = ui.Panel(track.Object, "HalfwayMark", new Vector2(0.5f, 0), new Vector2(0.5f, 1), Theme.White);
        // The width is 4 because both x anchors meet at 0.5; the height follows the track.
        mark.Transform.SizeDelta = new Vector2(4, 0);
        mark.Object.SetActive(false);
        return track.Object.AddComponent(new ProgressBar { Bar = fill, pageSplitter = mark.Object });
    }
}
