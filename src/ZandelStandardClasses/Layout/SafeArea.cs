using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;

namespace ZandelStandardClasses;

/// <summary>
/// Fits its rectangle's anchors to the screen's safe area (the part not covered by notches or system
/// bars) on the axes it conforms to. It checks when it starts and every frame, and changes the anchors
/// only when the safe area differs from the one last applied.
/// </summary>
public class SafeArea : Component
{
    private RectTransform? _panel;
    private Rect _lastSafeArea = new(0, 0, 0, 0);

    /// <summary>Follow the safe area horizontally.</summary>
    public bool ConformX = true;

    /// <summary>Follow the safe area vertically.</summary>
    public bool ConformY = true;

    /// <summary>Fits now if the safe area changed.</summary>
    public void Refresh()
    {
        var safe = Engine.Screen.SafeArea;
        if (safe == _lastSafeArea)
        {
            return;
        }
        _lastSafeArea = safe;
        ApplySafeArea(safe);
    }

    /// <inheritdoc />
    protected override void Awake() => _panel = Transform;

    /// <inheritdoc />
    protected override void Start() => Refresh();

    /// <inheritdoc />
    protected override void Update() => Refresh();

    private void ApplySafeArea(Rect r)
    {
        var panel = _panel ?? Transform;
        float w = Engine.Screen.Width, h = Engine.Screen.Height;
        var min = panel.AnchorMin;
        var max = panel.AnchorMax;
        panel.AnchorMin = new Vector2(ConformX ? r.X / w : min.X, ConformY ? r.Y / h : min.Y);
        panel.AnchorMax = new Vector2(ConformX ? (r.X + r.Width) / w : max.X, ConformY ? (r.Y + r.Height) / h : max.Y);
    }
}
