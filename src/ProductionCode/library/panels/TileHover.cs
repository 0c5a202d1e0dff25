using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>Shows that a tile can be pressed: under the pointer it grows a little and its outline appears.</summary>
public class TileHover : Component, IPointerEnterHandler, IPointerExitHandler
{
    private const float HoverScale = 1.04f;
    private const float Duration = 0.12f;

    public Outline? Highlight;

    /// <summary>True while the pointer is over the tile.</summary>
    public bool IsHovered { get; private set; }

    protected override void Awake()
    {
        Highlight ??= GetComponent<Outline>();
        if (Highlight is not null)
        {
            Highlight.Enabled = false;
        }
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        IsHovered = true;
        if (Highlight is not null)
        {
            Highlight.Enabled = true;
        }
        Transform.ScaleTo(new Vector2(HoverScale), Duration);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        IsHovered = false;
        if (Highlight is not null)
        {
            Highlight.Enabled = false;
        }
        Transform.ScaleTo(Vector2.One, Duration);
    }
}
