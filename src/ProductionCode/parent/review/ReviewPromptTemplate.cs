using System.Numerics;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// Builds the review popup: a rounded card with the question, five star
/// buttons ("Star1" to "Star5") and "Not now". It fades and grows in when shown and fades out when closed.
/// </summary>
public static class ReviewPromptTemplate
{
    // The application's palette: ink on a white card, a soft shadow, a quiet button.
    private static readonly Color Ink = Color.FromBytes(0x26, 0x46, 0x53);
    private static readonly Color Card = Color.White;
    private static readonly Color Shadow = Ink.WithAlpha(0.18f);
    private static readonly Color Quiet = Color.FromBytes(0xF6, 0xEA, 0xD4);
    private static readonly Color StarGold = new(0.98f, 0.72f, 0.1f);
    private const float CardRadius = 28;
    private static readonly Lazy<Sprite> StarSprite = new(() => new Sprite(StarPicture.Create()));

    /// <summary>The popup template (font null: the default font).</summary>
    public static Template<ReviewPromptPopup> Create(Lumbrook.Engine.UI.Typography.Font? font = null) =>
        new("ReviewPrompt", o => Build(o, font));

    private static ReviewPromptPopup Build(ScreenObject root, Lumbrook.Engine.UI.Typography.Font? font)
    {
        var ui = new UiBuilder(root.Scene, font) { TextColor = Ink, FontSize = 30 };
        root.Transform.Stretch();
        root.AddComponent<CanvasGroup>();
        var popUp = root.AddComponent<ReviewPromptPopup>();

        // An invisible backdrop catches taps, so nothing behind the popup reacts while it is open.
        ui.Panel(root, "Backdrop", Vector2.Zero, Vector2.One, Color.Clear);
        UiBuilder.Place(ui.Panel(root, "CardShadow", new Vector2(0.5f), new Vector2(0.5f), Shadow, CardRadius + 4).Object,
            new Vector2(0, 8), new Vector2(732, 552), new Vector2(0.5f));
        var card = UiBuilder.Place(ui.Panel(root, "Card", new Vector2(0.5f), new Vector2(0.5f), Card, CardRadius).Object,
            Vector2.Zero, new Vector2(720, 540), new Vector2(0.5f));

        ui.Label(card, "Title", ReviewPromptPopup.TitleText, new Vector2(0.05f, 0.04f), new Vector2(0.95f, 0.18f), 40);
        var message = ui.Label(card, "Message", ReviewPromptPopup.QuestionText, new Vector2(0.08f, 0.19f), new Vector2(0.92f, 0.38f), 28);
        message.WordWrap = true;
        popUp.Message = message;
        ui.FontSize = 24;
        popUp.CommentField = ui.InputField(card, "ReviewComment", "Anything you would like to add? (optional)",
            new Vector2(0.08f, 0.4f), new Vector2(0.92f, 0.54f), Quiet, characterLimit: 1000);
        ui.FontSize = 30;

        var row = ui.Rect(card, "Stars", new Vector2(0.1f, 0.57f), new Vector2(0.9f, 0.77f));
        for (var i = 1; i <= 5; i++)
        {
            var stars = i;
            var image = ui.Picture(row, "Star" + i, new Vector2((i - 1) / 5f, 0), new Vector2(i / 5f, 1), StarSprite.Value);
            image.Color = StarGold;
            var button = image.Object.AddComponent<Button>();
            button.TargetGraphic = image;
            button.OnClick.AddListener(() => popUp.Rate(stars));
            popUp.Stars.Add(button);
        }

        popUp.NotNowButton = ui.Button(card, "NotNow", ReviewPromptPopup.NotNowText,
            new Vector2(0.35f, 0.81f), new Vector2(0.65f, 0.94f), Quiet, popUp.Close);

        var animator = root.AddComponent<Animator>();
        animator.Controller = Graph();
        popUp.SetAnimator(animator);
        return popUp;
    }

    // "Show" true fades and grows the popup in; false fades it out, and leaving the faded state ends the
    // popup. Both end markers are set: the popup package listens to its own, the application's code to its.
    private static AnimatorController Graph()
    {
        const float show = 0.25f, hide = 0.2f;
        var c = new AnimatorController().AddParameter("Show", AnimatorParameterType.Bool);
        var layer = c.BaseLayer;
        var hidden = layer.AddState("Hidden", new AnimationClip("hidden")
            .Animate("", AnimatedProperty.Alpha, (0, 0))
            .Animate("Card", AnimatedProperty.ScaleX, (0, 0.85f))
            .Animate("Card", AnimatedProperty.ScaleY, (0, 0.85f)));
        var shown = layer.AddState("Shown", new AnimationClip("show")
            .Animate("", AnimatedProperty.Alpha, Easing.EaseOut, (0, 0), (show, 1))
            .Animate("Card", AnimatedProperty.ScaleX, Easing.EaseOut, (0, 0.85f), (show, 1))
            .Animate("Card", AnimatedProperty.ScaleY, Easing.EaseOut, (0, 0.85f), (show, 1)));
        var hiding = layer.AddState("Hiding", new AnimationClip("hide")
            .Animate("", AnimatedProperty.Alpha, Easing.EaseIn, (0, 1), (hide, 0)));
        var closed = layer.AddState("Closed", new AnimationClip("closed").Animate("", AnimatedProperty.Alpha, (0, 0)));
        hiding.AddBehaviour(new ZandelPopupManager.FinalAnimationState());
        hiding.AddBehaviour(new FinalAnimationState());
        hidden.AddTransition(shown).When("Show", ConditionMode.If);
        shown.AddTransition(hiding).When("Show", ConditionMode.IfNot);
        hiding.AddTransition(closed, hasExitTime: true);
        return c;
    }
}
