/*
 * Builds the parental gate as a template whose callback assembles the card, hands each text and
 * button to a MultiplicationParentLockPopup, and returns that popup. The question logic stays in
 * the popup; this code supplies the widgets, a template for its answer buttons and a Translate
 * function. Translations arrive through callbacks, so the gate is told to rewrite its fixed texts
 * after each one. Two animators work side by side: one on the card for the shake, one on the root
 * for showing and hiding.
 */
using System.Numerics;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook.App.Templates;

/// <summary>
/// The popup manager's parental gate: the times-table question, ten answer buttons, the typed answer,
/// confirm and a close cross. A wrong answer shakes the card.
/// </summary>
internal static class ParentGateTemplate
{
    public static Template<ParentLockPopup> Create() => new("ParentGate", root =>
    {
        var ui = ReadingPopupParts.Builder(root);
        var card = ReadingPopupParts.Card(ui, root, new Vector2(720, 620));
        var gate = root.AddComponent<MultiplicationParentLockPopup>();
        // Anchored to the card's top right corner, with y growing downwards: the centre sits 50
        // units in from the right and 50 below the top.
        gate.closeButton = ReadingPopupParts.IconButton(card, "CloseButton", "Icons/close", new Vector2(1, 0), new Vector2(-50, 50), 64);

        var header = ui.Label(card, "Header", string.Empty, new Vector2(0.1f, 0.04f), new Vector2(0.9f, 0.15f), Theme.HeadingSize, color: Theme.Plum);
        header.Bold = true;
        gate.headerTextObject = header;
        gate.desiredInputInstructionTextObject = ui.Label(card, "Instruction", string.Empty, new Vector2(0.05f, 0.15f), new Vector2(0.95f, 0.24f), Theme.BodySize, color: Theme.InkSoft);
        var question = ui.Label(card, "Question", string.Empty, new Vector2(0.12f, 0.25f), new Vector2(0.58f, 0.42f), Theme.TitleSize, Alignment.MiddleRight);
        question.Bold = true;
        gate.desiredInputTextObject = question;
        ui.Label(card, "Equals", "=", new Vector2(0.58f, 0.25f), new Vector2(0.66f, 0.42f), Theme.TitleSize).Bold = true;
        var box = ui.Panel(card, "TypedAnswerBox", new Vector2(0.66f, 0.26f), new Vector2(0.86f, 0.41f), Theme.PaperShade, 16);
        var typed = ui.Label(box.Object, "TypedAnswer", "?", Theme.HeadingSize, color: Theme.Plum);
        typed.Bold = true;
        gate.typedAnswerTextObject = typed;

        var holder = ui.Rect(card, "Answers", new Vector2(0.06f, 0.45f), new Vector2(0.94f, 0.74f));
        var grid = holder.AddComponent<GridLayoutGroup>();
        // Five columns take 5 * 108 + 4 * 14 = 596 units of the holder's 633.6 (0.88 * 720). Two
        // rows take 2 * 72 + 14 = 158 of its 179.8 (0.29 * 620), so ten buttons fit; a third row
        // would not.
        grid.CellSize = new Vector2(108, 72);
        grid.Spacing = new Vector2(14, 14);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 5;
        grid.ChildAlignment = Alignment.MiddleCenter;
        gate.optionButtonHolder = holder;
        gate.optionButtonTemplate = NumberButtonTemplate();

        var hint = ui.Label(card, "Hint", string.Empty, new Vector2(0.05f, 0.75f), new Vector2(0.95f, 0.82f), Theme.SmallSize, color: Theme.InkSoft);
        // The hint is written straight into its label, so it needs no entry in the translation
        // table below.
        ProfileTexts.Show(hint, ProfileTexts.GateTypeHint);
        var validate = ui.Button(card, "ValidateButton", string.Empty, new Vector2(0.3f, 0.84f), new Vector2(0.7f, 0.96f), Theme.Teal, captionColor: Theme.White);
        validate.Colors = ColorBlock.Default with { DisabledColor = new Lumbrook.Engine.Mathematics.Color(1, 1, 1, 0.35f) };
        gate.validateInputButton = validate;
        // The caption is looked up by the child name "Label"; if no such child with a Text exists,
        // the gate gets no caption object from here.
        if (validate.Object.FindChild("Label")?.GetComponent<Text>() is { } caption)
        {
            caption.Bold = true;
            gate.validateInputTextObject = caption;
        }

        // The fixed texts are written by the gate in English; these give them in the reader's language.
        var translations = new Dictionary<string, string>(StringComparer.Ordinal);
        // Looks a text up by its exact English wording, case included. A text that has not
        // arrived, or whose translation is empty, comes back unchanged, so the gate shows English
        // meanwhile. It is set before the loads start, so a callback can already rely on it.
        gate.Translate = text => translations.TryGetValue(text, out var t) && t.Length > 0 ? t : text;
        foreach (var address in new[] { ProfileTexts.GateHeader, ProfileTexts.GateQuestion, ProfileTexts.GateTapOrder, ProfileTexts.GateConfirm })
        {
            // The pair's English half becomes the key, so it must match what the gate writes
            // letter for letter or the translation is not found.
            ProfileTexts.LoadPair(root, address, (english, translated) =>
            {
                translations[english] = translated;
                gate.WriteFixedTexts();
            });
        }

        // The shake moves only the card, leaving the root's animator free to drive the popup's own
        // alpha and scale.
        gate.FailAnimator = Shake(card);
        return ReadingPopupParts.Animate(root, (ParentLockPopup)gate);
    });

    /// <summary>
    /// Builds one answer button: the root carries the image, the click handling and the
    /// NumberButton, which is given the button and label it works with. The label starts empty.
    /// </summary>
    private static Template<OptionButton> NumberButtonTemplate() => new("NumberButton", root =>
    {
        var ui = new UiBuilder(root.Scene) { TextColor = Theme.White, FontSize = Theme.HeadingSize, ButtonCornerRadius = Theme.ButtonRadius };
        var image = root.AddComponent<Image>();
        image.Color = Theme.Apricot;
        image.CornerRadius = Theme.ButtonRadius;
        var label = ui.Label(root, "Label", string.Empty, Theme.HeadingSize, color: Theme.White);
        label.Bold = true;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = image;
        root.AddComponent(new AnimateOnClick { butt = button });
        var number = root.AddComponent<NumberButton>();
        number.button = button;
        number.buttonText = label;
        return (OptionButton)number;
    });

    // "Play" shakes the card sideways for a moment.
    private static Animator Shake(ScreenObject card)
    {
        // The keys are absolute positions, so the card must already be placed when x is read. With
        // x = 0 it goes to -18, 18, -12, 8 and back to 0 within 0.3 seconds; ending on x leaves no
        // offset behind.
        var animator = card.AddComponent<Animator>();
        var graph = new AnimatorController().AddParameter("Play", AnimatorParameterType.Trigger);
        var x = card.Transform.AnchoredPosition.X;
        var idle = graph.BaseLayer.AddState("Idle", new AnimationClip("idle"));
        var shake = graph.BaseLayer.AddState("Shake", new AnimationClip("shake")
            .Animate("", AnimatedProperty.PositionX, (0, x), (0.06f, x - 18), (0.12f, x + 18), (0.18f, x - 12), (0.24f, x + 8), (0.3f, x)));
        idle.AddTransition(shake).When("Play", ConditionMode.If);
        // The return waits for the clip to finish, which makes the graph ready for the next
        // "Play".
        shake.AddTransition(idle, hasExitTime: true);
        animator.Controller = graph;
        return animator;
    }
}
