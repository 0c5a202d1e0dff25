/*
 * Finds layouts whose inputs changed and recomputes the subtrees they affect. Objects enter the
 * dirty set by an explicit mark or because a registered layout's signature differs from the one
 * stored at its last rebuild. Once per frame the set is reduced to the outermost affected roots,
 * and each is rebuilt horizontally, then vertically. Storing fresh signatures at the end keeps the
 * next poll from finding the same layouts again.
 */
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

public sealed partial class UiSystem
{
    private readonly List<LayoutComponent> _layouts = [];
    private readonly HashSet<ScreenObject> _dirtyLayouts = [];
    private readonly List<ScreenObject> _layoutRoots = [];
    private readonly List<ScreenObject> _layoutScratch = [];

    /// <summary>Number of layout rebuilds run so far (for tests and diagnostics).</summary>
    public int LayoutRebuildCount { get; private set; }

    /// <summary>Rebuilds the layouts that changed this frame.</summary>
    public void PostLateUpdate() => RebuildDirtyLayouts();

    /// <summary>Rebuilds at once every layout that changed (also run by the frame after the late updates).</summary>
    public void RebuildDirtyLayouts()
    {
        foreach (var layout in _layouts)
        {
            if (layout.IsActiveAndEnabled && layout.ComputeSignature() != layout.LastSignature)
            {
                _dirtyLayouts.Add(layout.Object);
            }
        }
        if (_dirtyLayouts.Count == 0)
        {
            return;
        }
        _layoutRoots.Clear();
        foreach (var obj in _dirtyLayouts)
        {
            // An object destroyed or deactivated after it was marked is skipped, and its mark is
            // lost when the set is cleared below.
            if (obj.IsAlive && obj.ActiveInHierarchy)
            {
                _layoutRoots.Add(LayoutRootOf(obj));
            }
        }
        _dirtyLayouts.Clear();
        // Rebuild each distinct root once, outer roots first; a root inside another root's subtree is covered by it.
        _layoutRoots.Sort((a, b) => Depth(a).CompareTo(Depth(b)));
        var done = new List<ScreenObject>();
        foreach (var root in _layoutRoots)
        {
            // Two children of one group yield the same root twice, and the self match skips the
            // second. The sort puts a root at depth 1 in the list before one at depth 3 beneath
            // it.
            if (done.Exists(d => IsSelfOrAncestor(d, root)))
            {
                continue;
            }
            Rebuild(root);
            done.Add(root);
        }
        // Layouts marked during the rebuild itself were rebuilt with it.
        _dirtyLayouts.Clear();
    }

    internal void RegisterLayout(LayoutComponent layout)
    {
        if (!_layouts.Contains(layout))
        {
            _layouts.Add(layout);
        }
    }

    internal void UnregisterLayout(LayoutComponent layout) => _layouts.Remove(layout);

    internal void MarkLayoutDirty(ScreenObject obj) => _dirtyLayouts.Add(obj);

    /// <summary>
    /// Leaves the dirty set alone, so an object already marked is rebuilt again in the next pass.
    /// </summary>
    internal void RebuildNow(ScreenObject obj) => Rebuild(LayoutRootOf(obj));

    private static ScreenObject LayoutRootOf(ScreenObject obj)
    {
        // Sizes flow up through parents that are layout groups, so the outermost such parent is rebuilt.
        var root = obj;
        // The climb ends at the first parent without an active group. With C inside B inside A and
        // groups on A and B, the root of C is A; without the group on B it is C itself.
        for (var p = obj.Parent; p is not null && p.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true }; p = p.Parent)
        {
            root = p;
        }
        return root;
    }

    private static int Depth(ScreenObject o)
    {
        var d = 0;
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            d++;
        }
        return d;
    }

    private static bool IsSelfOrAncestor(ScreenObject ancestor, ScreenObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, ancestor))
            {
                return true;
            }
        }
        return false;
    }

    private void Rebuild(ScreenObject root)
    {
        LayoutRebuildCount++;
        var objects = _layoutScratch;
        objects.Clear();
        Collect(root, objects);
        // Collect lists parents before children, so walking backwards lets a parent measure from
        // children already measured.
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            ForEach<ILayoutElement>(objects[i], e => e.CalculateLayoutInputHorizontal());
        }
        // Walking forwards settles a parent's width before its children lay out their own. On one
        // object, self controllers run before groups, so a group arranges children within the
        // settled width.
        foreach (var o in objects)
        {
            ForEach<ILayoutSelfController>(o, c => c.SetLayoutHorizontal());
            ForEachGroup(o, c => c.SetLayoutHorizontal());
        }
        // Vertical measuring waits for the widths because a height may depend on them, as with
        // wrapped text.
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            ForEach<ILayoutElement>(objects[i], e => e.CalculateLayoutInputVertical());
        }
        foreach (var o in objects)
        {
            ForEach<ILayoutSelfController>(o, c => c.SetLayoutVertical());
            ForEachGroup(o, c => c.SetLayoutVertical());
        }
        // Taken only after both axes are set, so that sizes written by this rebuild do not count
        // as a new change.
        foreach (var o in objects)
        {
            foreach (var c in o.Components)
            {
                if (c is LayoutComponent l && l.IsActiveAndEnabled)
                {
                    l.LastSignature = l.ComputeSignature();
                }
            }
        }
        objects.Clear();
    }

    private static void Collect(ScreenObject o, List<ScreenObject> into)
    {
        if (!o.IsAlive || !o.ActiveInHierarchy)
        {
            return;
        }
        into.Add(o);
        foreach (var child in o.Children)
        {
            Collect(child, into);
        }
    }

    private void ForEachGroup(ScreenObject o, Action<ILayoutController> call)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Self controllers are left out because the other loop has already called them for
            // this axis.
            if (components[i] is ILayoutController c and not ILayoutSelfController && components[i].IsActiveAndEnabled)
            {
                var component = components[i];
                _engine.Guard(component, () => call(c));
            }
        }
    }

    private void ForEach<T>(ScreenObject o, Action<T> call) where T : class
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && components[i].IsActiveAndEnabled)
            {
                var c = components[i];
                _engine.Guard(c, () => call(t));
            }
        }
    }
}
