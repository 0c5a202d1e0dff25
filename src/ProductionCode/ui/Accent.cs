using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>Holds an accent colour on a fill image: white at start, and whatever colour screens ask for.</summary>
public class Accent : Component
{
    public Image? FillArea;

    /// <summary>Shows a colour.</summary>
    public void ChangeColor(Color colour)
    {
        if (FillArea is { IsAlive: true } fill)
        {
            fill.Color = colour;
        }
    }

    /// <summary>Back to white.</summary>
    public void ResetAccent() => ChangeColor(Color.White);

    /// <inheritdoc />
    protected override void Start() => ResetAccent();
}
