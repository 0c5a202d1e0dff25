/*
 * Builds the feedback card and wires its fields, buttons and error line into a
 * UserFeedbackHandler, then gives that handler an animator. The animator's graph is the common
 * popup graph with one more state, Success, which grows the tick and ends with an event that calls
 * the handler by method name. The clips find the tick by its object path, so the names given to
 * the card and tick here and the path used in the graph must change together.
 */
using System.Numerics;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>
/// The feedback popup: a card with a message field, an optional e-mail field, an error line, submit and
/// close. Its animator adds "Submit": a green tick grows over the card, then an event closes the popup.
/// </summary>
internal static class FeedbackPopupTemplate
{
    /// <summary>
    /// The localize function supplies the fixed captions while the popup is being built, and is
    /// also stored on the handler for texts it needs later.
    /// </summary>
    public static Template<UserFeedbackHandler> Create(Func<string, string> localize) => new("FeedbackPopup", root =>
    {
        var ui = new UiBuilder(root.Scene) { TextColor = Theme.Ink, FontSize = Theme.BodySize, ButtonCornerRadius = Theme.ButtonRadius };
        root.Transform.Stretch();
        root.AddComponent<CanvasGroup>();
        // Made before the card so that it lies beneath it. It is 12 units larger each way than the
        // 720 by 520 card and shifted by 8, which leaves a rim visible.
        var shadow = ui.Panel(root, "CardShadow", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Theme.Ink.WithAlpha(0.18f), Theme.CardRadius + 4);
        UiBuilder.Place(shadow.Object, new Vector2(0, 8), new Vector2(732, 532));
        var card = ui.Panel(root, "Card", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Theme.White, Theme.CardRadius);
        UiBuilder.Place(card.Object, Vector2.Zero, new Vector2(720, 520));
        ui.Label(card.Object, "Title", localize("Send us your feedback"), new Vector2(0.06f, 0.03f), new Vector2(0.86f, 0.15f), Theme.HeadingSize, color: Theme.Teal);
        var close = ui.Button(card.Object, "CloseFeedback", "×", new Vector2(0.88f, 0.03f), new Vector2(0.97f, 0.13f), Theme.PaperShade, captionColor: Theme.Ink);
        var message = ui.InputField(card.Object, "FeedbackText", localize("What would you like to tell us?"), new Vector2(0.06f, 0.17f), new Vector2(0.94f, 0.55f),
            Theme.Paper, multiLine: true, characterLimit: 5000);
        ui.Label(card.Object, "EmailLabel", localize("Your e-mail, if you would like an answer (optional)"), new Vector2(0.06f, 0.57f), new Vector2(0.94f, 0.64f),
            Theme.SmallSize, Alignment.MiddleLeft, Theme.InkSoft);
        var email = ui.InputField(card.Object, "FeedbackEmail", "name@example.org", new Vector2(0.06f, 0.65f), new Vector2(0.94f, 0.75f), Theme.Paper, characterLimit: 254);
        var errorPanel = ui.Panel(card.Object, "ErrorPanel", new Vector2(0.06f, 0.77f), new Vector2(0.94f, 0.84f), Theme.Coral.WithAlpha(0.15f), 10);
        var errorText = ui.Label(errorPanel.Object, "ErrorText", string.Empty, Theme.SmallSize, Alignment.MiddleCenter, Theme.Coral);
        // The error line takes up its own strip between e-mail and submit, so showing it moves
        // nothing else.
        errorPanel.Object.SetActive(false);
        var submit = ui.Button(card.Object, "SubmitFeedback", localize("Send"), new Vector2(0.34f, 0.86f), new Vector2(0.66f, 0.97f), Theme.Teal, captionColor: Theme.White);
        var tick = ui.Panel(card.Object, "SuccessTick", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Theme.Teal, 1000);
        UiBuilder.Place(tick.Object, Vector2.Zero, new Vector2(220, 220));
        ui.Label(tick.Object, "SuccessText", localize("Thank you!"), Theme.HeadingSize, Alignment.MiddleCenter, Theme.White);
        // Scale zero keeps the tick out of sight until the Success clip enlarges it.
        tick.Object.Transform.LocalScale = Vector2.Zero;

        var popUp = root.AddComponent<UserFeedbackHandler>();
        popUp.feedbackInputField = message;
        popUp.EmailInputField = email;
        popUp.ExitButton = close;
        popUp.SubmitButton = submit;
        popUp.ErrorPanel = errorPanel.Object;
        popUp.ErrorText = errorText;
        popUp.Localize = localize;
        var animator = root.AddComponent<Animator>();
        animator.Controller = BuildAnimations();
        popUp.SetAnimator(animator);
        return popUp;
    });

    // The popup graph plus "Submit": the tick grows in, holds, and its last event closes the popup.
    private static AnimatorController BuildAnimations()
    {
        // Submit is a Bool, so it keeps its value until it is set again.
        var c = PopupAnimations.Build().AddParameter("Submit", AnimatorParameterType.Bool);
        var layer = c.BaseLayer;
        // First throws if the common popup graph has no state of this name; the same holds for
        // "Hiding" below.
        var shown = layer.States.First(s => s.Name == "Shown");
        // Both axes grow from 0 to 1 in 0.35 s and then hold until 1.2 s, when the event fires.
        // That leaves 0.85 s to read the thanks; a change to the hold needs the same change to the
        // event time.
        var success = layer.AddState("Success", new AnimationClip("success")
            .Animate("Card/SuccessTick", AnimatedProperty.ScaleX, Easing.EaseOut, (0, 0), (0.35f, 1), (1.2f, 1))
            .Animate("Card/SuccessTick", AnimatedProperty.ScaleY, Easing.EaseOut, (0, 0), (0.35f, 1), (1.2f, 1))
            .AddEvent(1.2f, nameof(UserFeedbackHandler.SuccessAnimationHandler)));
        shown.AddTransition(success).When("Submit", ConditionMode.If);
        var hiding = layer.States.First(s => s.Name == "Hiding");
        // Success leaves for Hiding once Show is false, so a popup closed after sending still
        // plays the common closing animation.
        success.AddTransition(hiding).When("Show", ConditionMode.IfNot);
        return c;
    }
}
