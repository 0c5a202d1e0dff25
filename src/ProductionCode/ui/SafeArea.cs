using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>
/// The application's safe-area fitter: keeps its rectangle's anchors on the screen's safe area along
/// the axes it conforms to, checking at start and every frame and changing nothing while the safe
/// area stays the same.
/// </summary>
public class SafeArea : Component
{
    private RectTransform? _panel;
    private Rect _lastSafeArea = new(0, 0, 0, 0);

    public bool ConformX = true;
    public bool ConformY = true;

    /// <summary>Fits now if the safe area changed.</summary>
    public void Refresh()
    {
        var safe = Engine.Screen.SafeArea;
        if (safe != _lastSafeArea)
        {
            _lastSafeArea = safe;
            ApplySafeArea(safe);
        }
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
