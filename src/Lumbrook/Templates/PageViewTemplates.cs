using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>
/// The page view templates of the reading scene (its page template folder): a white page with a soft
/// shadow and a shading along the inner edge, showing the page picture, a contents list or nothing.
/// </summary>
internal static class PageViewTemplates
{
    private static readonly Lazy<Template[]> All = new(() =>
    [
        Picture<PicturePage>("PicturePage"),
        Picture<NovelPage>("NovelPage"),
        Picture<HybridPage>("HybridPage"),
        Picture<KnotwisePage>("KnotwisePage"),
        PageContentsTemplate.Create(),
        Plain(),
    ]);

    /// <summary>The page template folder, in the order the page factory reads it.</summary>
    public static readonly Func<IEnumerable<Template>> Folder = () => All.Value;

    /// <summary>A picture page view of type T.</summary>
    public static Template<T> Picture<T>(string name) where T : PicturePage, new() => new(name, root =>
    {
        var (white, edge) = Sheet(root, Theme.White);
        var picture = new UiBuilder(root.Scene).Picture(root, "Picture", Vector2.Zero, Vector2.One, null);
        picture.RaycastTarget = true;
        edge.SetAsLastSibling();
        var view = root.AddComponent(new T { whitePanel = white, backgroundImageTarget = picture });
        return view;
    });

    /// <summary>A plain page: the white page alone.</summary>
    public static Template<BasePage> Plain() => new("BasePage", root =>
    {
        var (white, _) = Sheet(root, Theme.White);
        return root.AddComponent(new BasePage { whitePanel = white });
    });

    /// <summary>
    /// The parts every page shares: the positioner, the page itself (returned, hidden by its view until
    /// drawn) with its shadow, and the inner-edge shading.
    /// </summary>
    public static (Image White, ScreenObject Edge) Sheet(ScreenObject root, Color paper)
    {
        ArgumentNullException.ThrowIfNull(root);
        var ui = new UiBuilder(root.Scene);
        root.AddComponent<CanvasGroup>();
        var white = ui.Panel(root, "WhitePanel", Vector2.Zero, Vector2.One, paper, 3);
        var shadow = white.Object.AddComponent<Shadow>();
        shadow.EffectColor = Theme.Ink.WithAlpha(0.22f);
        shadow.EffectDistance = new Vector2(0, 7);
        var edge = InnerEdge(ui, root);
        root.AddComponent(new PagePositioner { InnerEdge = edge });
        return (white, edge);
    }

    private static ScreenObject InnerEdge(UiBuilder ui, ScreenObject root)
    {
        var edge = ui.Fill(root, "InnerEdge");
        // Overlapping strips darken towards the centre line, like the fold of an open book.
        foreach (var (width, alpha) in new[] { (46f, 0.035f), (26f, 0.045f), (12f, 0.06f), (4f, 0.08f) })
        {
            var strip = ui.Panel(edge, "Shade", Vector2.Zero, new Vector2(0, 1), Theme.Ink.WithAlpha(alpha));
            strip.RaycastTarget = false;
            strip.Transform.SizeDelta = new Vector2(width, 0);
        }
        return edge;
    }
}
