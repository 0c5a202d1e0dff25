using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App;

/// <summary>Finds what a script's click step names: the first visible, active element with that object name or text.</summary>
internal static class ElementLocator
{
    public static Vector2? Locate(Engine.Engine engine, string name)
    {
        var screen = new Engine.Mathematics.Rect(0, 0, engine.Screen.Width, engine.Screen.Height);
        // Reverse order lets a match in a later scene win over one in an earlier scene.
        foreach (var scene in engine.Scenes.AllScenes.Reverse())
        {
            foreach (var root in scene.RootObjects)
            {
                foreach (var o in root.SelfAndDescendants())
                {
                    if (!o.IsAlive || !o.ActiveInHierarchy || !Matches(o, name))
                    {
                        continue;
                    }
                    var r = o.Transform.WorldRect;
                    // An empty or off-screen match is skipped and the search goes on. Clipping
                    // keeps the point visible: on a screen 1280 wide, an element spanning 1200 to
                    // 1400 is clicked at x = 1240.
                    if (r.Width > 0 && r.Height > 0 && r.Overlaps(screen))
                    {
                        return r.Intersect(screen).Center;
                    }
                }
            }
        }
        return null;
    }

    /// <summary>The text of the first visible, active element named <paramref name="name"/> that has a text; null when none shows.</summary>
    public static string? ReadText(Engine.Engine engine, string name)
    {
        foreach (var scene in engine.Scenes.AllScenes.Reverse())
        {
            foreach (var root in scene.RootObjects)
            {
                foreach (var o in root.SelfAndDescendants())
                {
                    if (o.IsAlive && o.ActiveInHierarchy && o.Name == name && o.GetComponent<Text>() is { } text)
                    {
                        return text.PlainText;
                    }
                }
            }
        }
        return null;
    }

    private static bool Matches(ScreenObject o, string name) =>
        o.Name == name || o.GetComponent<Text>() is { } t && (t.text == name || t.PlainText == name);
}
