using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>A fill bar with a halfway mark, driven by the narration of a spread.</summary>
public class ProgressBar : Component
{
    /// <summary>The fill image (filled from 0 to 1).</summary>
    public Image? Bar;

    /// <summary>The mark at the middle of the bar.</summary>
    public ScreenObject? pageSplitter;

    public void fillBar(float progress)
    {
        if (Bar is not null)
        {
            Bar.FillAmount = progress;
        }
    }

    public void ToggleHalfwayMark(bool toggle) => pageSplitter?.SetActive(toggle);
}
