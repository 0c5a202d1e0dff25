using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI.Typography;

namespace Lumbrook.Engine.UI;

/// <summary>
/// Builds UI objects in one line each for scene designs: a canvas, rectangles, panels, labels, images
/// and buttons. Anchors are fractions of the parent (0,0 top-left, 1,1 bottom-right); the new object
/// fills the anchored region exactly (offsets zero) unless placed otherwise with <see cref="Place"/>.
/// </summary>
public sealed partial class UiBuilder
{
    public UiBuilder(Scene scene, Font? font = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        Font = font;
    }

    public Scene Scene { get; }

    /// <summary>The font of new labels; null uses the default font.</summary>
    public Font? Font { get; set; }

    /// <summary>The font size of new labels and button captions.</summary>
    public float FontSize { get; set; } = 28;

    /// <summary>The colour of new labels.</summary>
    public Color TextColor { get; set; } = Color.Black;

    /// <summary>The corner radius of new buttons.</summary>
    public float ButtonCornerRadius { get; set; } = 16;

    /// <summary>A root object with a canvas and a canvas scaler.</summary>
    public ScreenObject Canvas(string name, Vector2 referenceResolution, float matchWidthOrHeight = 0.5f, int sortingOrder = 0)
    {
        var root = Scene.CreateObject(name);
        root.Transform.Stretch();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = referenceResolution;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return root;
    }

    /// <summary>An empty rectangle filling the anchored region of its parent.</summary>
    public ScreenObject Rect(ScreenObject parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var o = parent.CreateChild(name);
        var t = o.Transform;
        t.AnchorMin = anchorMin;
        t.AnchorMax = anchorMax;
        t.SizeDelta = Vector2.Zero;
        t.AnchoredPosition = Vector2.Zero;
        return o;
    }

    /// <summary>An empty rectangle filling its parent.</summary>
    public ScreenObject Fill(ScreenObject parent, string name) => Rect(parent, name, Vector2.Zero, Vector2.One);

    /// <summary>A plain (optionally rounded) coloured rectangle.</summary>
    public Image Panel(ScreenObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color, float cornerRadius = 0)
    {
        var image = Rect(parent, name, anchorMin, anchorMax).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A sprite image (nine-slice when the sprite has borders).</summary>
    public Image Picture(ScreenObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Sprite? sprite, bool preserveAspect = true)
    {
        var image = Rect(parent, name, anchorMin, anchorMax).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = preserveAspect;
        image.Type = sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    /// <summary>A text that does not catch the pointer.</summary>
    public Text Label(ScreenObject parent, string name, string text, Vector2 anchorMin, Vector2 anchorMax,
        float? fontSize = null, Alignment alignment = Alignment.MiddleCenter, Color? color = null)
    {
        var label = Rect(parent, name, anchorMin, anchorMax).AddComponent<Text>();
        label.Font = Font;
        label.text = text;
        label.FontSize = fontSize ?? FontSize;
        label.Alignment = alignment;
        label.Color = color ?? TextColor;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A text filling its parent.</summary>
    public Text Label(ScreenObject parent, string name, string text, float? fontSize = null, Alignment alignment = Alignment.MiddleCenter, Color? color = null) =>
        Label(parent, name, text, Vector2.Zero, Vector2.One, fontSize, alignment, color);

    /// <summary>
    /// A rounded button with a centred caption in a child named "Label" (no caption when the text is
    /// null), and an optional click listener.
    /// </summary>
    public Button Button(ScreenObject parent, string name, string? caption, Vector2 anchorMin, Vector2 anchorMax, Color color,
        Action? onClick = null, Color? captionColor = null)
    {
        var background = Panel(parent, name, anchorMin, anchorMax, color, ButtonCornerRadius);
        var button = background.Object.AddComponent<Button>();
        button.TargetGraphic = background;
        if (caption is not null)
        {
            var label = Label(background.Object, "Label", caption, Vector2.Zero, Vector2.One, FontSize, Alignment.MiddleCenter, captionColor ?? TextColor);
            label.Overflow = TextOverflow.Ellipsis;
        }
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }
        return button;
    }

    /// <summary>
    /// Gives an object with point anchors (min equal to max) a fixed size and a position from its anchor
    /// point (pivot optional). With stretched anchors the size is added to the anchored region.
    /// </summary>
    public static ScreenObject Place(ScreenObject obj, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var t = obj.Transform;
        if (pivot is { } p)
        {
            t.Pivot = p;
        }
        t.SizeDelta = size;
        t.AnchoredPosition = anchoredPosition;
        return obj;
    }

    /// <summary>Sets inner margins (left, top, right, bottom) from the anchored region, in canvas units.</summary>
    public static ScreenObject Inset(ScreenObject obj, float left, float top, float right, float bottom)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var t = obj.Transform;
        t.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        // The pivot moves with the margins so that the rectangle stays between them.
        t.AnchoredPosition = new Vector2(left - (left + right) * t.Pivot.X, top - (top + bottom) * t.Pivot.Y);
        return obj;
    }
}
