using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI.Typography;

namespace Lumbrook.Engine.UI;

public sealed partial class UiBuilder
{
    /// <summary>
    /// A toggle: a rounded box (child "Box") with a check mark (child "Check") and a caption to its right
    /// (child "Label"); the whole area is clickable.
    /// </summary>
    public Toggle Toggle(ScreenObject parent, string name, string caption, Vector2 anchorMin, Vector2 anchorMax, bool isOn,
        Color boxColor, Color checkColor)
    {
        var area = Rect(parent, name, anchorMin, anchorMax);
        // A clear background makes the caption clickable too.
        area.AddComponent<Image>().Color = Color.Clear;
        var box = Panel(area, "Box", Vector2.Zero, Vector2.Zero, boxColor, 8);
        box.Object.AddComponent<AspectRatioFitter>().AspectMode = AspectMode.HeightControlsWidth;
        box.Transform.AnchorMax = new Vector2(0, 1);
        box.Transform.Pivot = Vector2.Zero;
        var check = Panel(box.Object, "Check", new Vector2(0.2f), new Vector2(0.8f), checkColor, 5);
        check.RaycastTarget = false;
        var label = Label(area, "Label", caption, Vector2.Zero, Vector2.One, FontSize, Alignment.MiddleLeft);
        Inset(label.Object, FontSize * 2.2f, 0, 0, 0);
        var toggle = area.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        check.Enabled = isOn;
        return toggle;
    }

    /// <summary>
    /// An input field: a rounded background that clips a text area (child "Text Area") holding the text
    /// (child "Text") and the placeholder (child "Placeholder").
    /// </summary>
    public InputField InputField(ScreenObject parent, string name, string placeholder, Vector2 anchorMin, Vector2 anchorMax,
        Color background, bool multiLine = false, int characterLimit = 0)
    {
        var bg = Panel(parent, name, anchorMin, anchorMax, background, 12);
        var area = Fill(bg.Object, "Text Area");
        Inset(area, 14, 8, 14, 8);
        area.AddComponent<Mask>();
        area.AddComponent<Image>().Color = Color.Clear;
        var hint = Label(area, "Placeholder", placeholder, Vector2.Zero, Vector2.One, FontSize,
            multiLine ? Alignment.TopLeft : Alignment.MiddleLeft, TextColor.WithAlpha(0.45f));
        hint.Italic = true;
        var text = Label(area, "Text", string.Empty, Vector2.Zero, Vector2.One, FontSize, multiLine ? Alignment.TopLeft : Alignment.MiddleLeft);
        var field = bg.Object.AddComponent<InputField>();
        field.LineType = multiLine ? InputLineType.MultiLineNewline : InputLineType.SingleLine;
        field.CharacterLimit = characterLimit;
        field.TargetGraphic = bg;
        field.Placeholder = hint;
        field.TextComponent = text;
        return field;
    }

    /// <summary>
    /// A scroll view: a clipping viewport (child "Viewport") with a content rectangle (child "Content")
    /// anchored to its top edge, full width for vertical scrolling or full height for horizontal.
    /// </summary>
    public ScrollRect ScrollView(ScreenObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color background,
        bool vertical = true, bool horizontal = false)
    {
        var bg = Panel(parent, name, anchorMin, anchorMax, background);
        var viewport = Fill(bg.Object, "Viewport");
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        viewport.AddComponent<Image>();
        var content = viewport.CreateChild("Content");
        var t = content.Transform;
        t.Pivot = Vector2.Zero;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = vertical && !horizontal ? new Vector2(1, 0) : (horizontal && !vertical ? new Vector2(0, 1) : Vector2.Zero);
        t.SizeDelta = vertical && !horizontal ? new Vector2(0, 100) : (horizontal && !vertical ? new Vector2(100, 0) : new Vector2(100, 100));
        t.AnchoredPosition = Vector2.Zero;
        var scroll = bg.Object.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = horizontal;
        return scroll;
    }
}
