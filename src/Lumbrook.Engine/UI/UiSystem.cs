using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.UI;

/// <summary>
/// Draws every active canvas and routes the pointer to UI elements. Add it once:
/// <c>engine.AddSystem(new UiSystem(engine))</c>.
/// <para>Canvases are taken from every loaded scene and then the persistent scene, ordered by
/// <see cref="Canvas.SortingOrder"/>, then scene order, then tree order. The pointer hits the topmost
/// drawn graphic that is a raycast target (groups that do not block raycasts and masks are honoured);
/// each event goes to the hit object or its nearest ancestor with a handler. A press's release is told
/// to the object where the press began; a click needs press and release on the same object; a drag that
/// a different object takes over cancels the press.</para>
/// Layouts marked dirty are rebuilt after the late updates.
/// </summary>
public sealed partial class UiSystem : IEngineSystem
{
    private readonly Engine _engine;
    private readonly PointerEventData _pointer = new();
    private readonly List<(Canvas Canvas, int Scene, int Root)> _canvasScratch = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _hits = [];
    private List<ScreenObject> _hovered = [];
    private List<ScreenObject> _hoverScratch = [];
    private ScreenObject? _clickTarget;
    private bool _clickEligible;

    public UiSystem(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
    }

    /// <summary>The pointer movement (screen pixels) after which a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 6f;

    /// <summary>The object with keyboard focus, or null.</summary>
    public ScreenObject? SelectedObject { get; private set; }

    /// <summary>The pointer's state as the last events reported it.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>Makes an object the selected one, telling the old one it was deselected.</summary>
    public void SetSelected(ScreenObject? obj)
    {
        if (ReferenceEquals(obj, SelectedObject))
        {
            return;
        }
        var old = SelectedObject;
        SelectedObject = obj;
        if (old is { IsAlive: true })
        {
            Execute<IDeselectHandler>(old, h => h.OnDeselect(_pointer));
        }
        if (obj is { IsAlive: true })
        {
            Execute<ISelectHandler>(obj, h => h.OnSelect(_pointer));
        }
    }

    /// <summary>The active canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases()
    {
        _canvasScratch.Clear();
        var sceneIndex = 0;
        foreach (var scene in _engine.Scenes.AllScenes)
        {
            var roots = scene.RootObjects;
            for (var r = 0; r < roots.Count; r++)
            {
                var root = roots[r];
                if (root.IsAlive && root.ActiveInHierarchy && root.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas)
                {
                    _canvasScratch.Add((canvas, sceneIndex, r));
                }
            }
            sceneIndex++;
        }
        _canvasScratch.Sort((a, b) =>
        {
            var c = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
            if (c == 0)
            {
                c = a.Scene.CompareTo(b.Scene);
            }
            return c == 0 ? a.Root.CompareTo(b.Root) : c;
        });
        _canvases.Clear();
        foreach (var entry in _canvasScratch)
        {
            _canvases.Add(entry.Canvas);
        }
        return _canvases;
    }

    /// <summary>The topmost raycast-target graphic at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 point)
    {
        CollectHits(point);
        return _hits.Count == 0 ? null : _hits[^1];
    }

    /// <summary>Every raycast-target graphic at a screen point, topmost first.</summary>
    public List<Graphic> RaycastAll(Vector2 point)
    {
        CollectHits(point);
        var all = new List<Graphic>(_hits);
        all.Reverse();
        return all;
    }

    /// <inheritdoc />
    public void Render(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var canvas in Canvases())
        {
            DrawObject(canvas.Object, 1f, list);
        }
    }

    private void CollectHits(Vector2 point)
    {
        _hits.Clear();
        foreach (var canvas in Canvases())
        {
            HitObject(canvas.Object, point, blocks: true, clip: null);
        }
    }

    private void DrawObject(ScreenObject obj, float alpha, DrawList list)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        Mask? mask = null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } g:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case Mask { IsActiveAndEnabled: true } m:
                    mask = m;
                    break;
            }
        }
        if (alpha <= 0.001f)
        {
            return;
        }
        if (mask is null || mask.ShowMaskGraphic)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                {
                    DrawGuarded(graphic, list, alpha);
                }
            }
        }
        var children = obj.Children;
        if (children.Count == 0)
        {
            return;
        }
        if (mask is not null)
        {
            list.PushClip(obj.Transform.WorldRect);
        }
        for (var i = 0; i < children.Count; i++)
        {
            DrawObject(children[i], alpha, list);
        }
        if (mask is not null)
        {
            list.PopClip();
        }
    }

    /// <summary>Draws one graphic; a failure is logged with the graphic and the rest of the frame still draws.</summary>
    private static void DrawGuarded(Graphic graphic, DrawList list, float alpha)
    {
        try
        {
            graphic.Draw(list, alpha);
        }
        catch (Exception ex)
        {
            Logging.Log.Error($"{ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}", graphic);
        }
    }

    private void HitObject(ScreenObject obj, Vector2 point, bool blocks, Rect? clip)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        var masked = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } g:
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
                case Mask { IsActiveAndEnabled: true }:
                    masked = true;
                    break;
            }
        }
        var inside = clip is not { } c || c.Contains(point);
        if (blocks && inside)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.IsRaycastHit(point))
                {
                    _hits.Add(graphic);
                }
            }
        }
        if (masked)
        {
            var r = obj.Transform.WorldRect;
            clip = clip is { } outer ? outer.Intersect(r) : r;
            if (!clip.Value.Contains(point))
            {
                return;
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            HitObject(children[i], point, blocks, clip);
        }
    }

    /// <summary>The object itself or its nearest ancestor with an active handler of type T.</summary>
    internal static ScreenObject? FindHandler<T>(ScreenObject? obj) where T : class
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            foreach (var c in o.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                {
                    return o;
                }
            }
        }
        return null;
    }

    /// <summary>Calls every active handler of type T on one object; false when there was none.</summary>
    internal bool Execute<T>(ScreenObject? obj, Action<T> call) where T : class
    {
        if (obj is not { IsAlive: true })
        {
            return false;
        }
        var any = false;
        foreach (var c in obj.Components.ToArray())
        {
            if (c is T handler && c.IsActiveAndEnabled)
            {
                any = true;
                _engine.Guard(c, () => call(handler));
            }
        }
        return any;
    }
}
