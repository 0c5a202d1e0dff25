using System.Numerics;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// Builds the review popup: a shade over the screen, a rounded card with the question, five star
/// buttons ("Star1" to "Star5") and "Not now". It fades and grows in when shown and fades out when closed.
/// </summary>
public static class ReviewPromptTemplate
{
    private static readonly Color Shade = new(0, 0, 0, 0.45f);
    private static readonly Color Card = new(1, 0.98f, 0.94f);
    private static readonly Color Ink = new(0.16f, 0.18f, 0.3f);
    private static readonly Color StarGold = new(0.98f, 0.72f, 0.1f);
    private static readonly Color Quiet = new(0.86f, 0.86f, 0.9f);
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

        // The shade catches taps, so nothing behind the popup reacts while it is open.
        ui.Panel(root, "Shade", Vector2.Zero, Vector2.One, Shade);
        var card = UiBuilder.Place(ui.Panel(root, "Card", new Vector2(0.5f), new Vector2(0.5f), Card, 28).Object,
            Vector2.Zero, new Vector2(720, 430), new Vector2(0.5f));

        ui.Label(card, "Title", ReviewPromptPopup.TitleText, new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.24f), 40);
        var message = ui.Label(card, "Message", ReviewPromptPopup.QuestionText, new Vector2(0.08f, 0.25f), new Vector2(0.92f, 0.5f), 28);
        message.WordWrap = true;
        popUp.Message = message;

        var row = ui.Rect(card, "Stars", new Vector2(0.1f, 0.52f), new Vector2(0.9f, 0.76f));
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
            new Vector2(0.35f, 0.8f), new Vector2(0.65f, 0.94f), Quiet, popUp.Close);

        var animator = root.AddComponent<Animator>();
        animator.Controller = Graph();
        popUp.SetAnimator(animator);
        return popUp;
    }

    // "Show" true fades and grows the card in; false fades it out, and leaving the faded state ends the popup.
    private static AnimatorController Graph()
    {
        var c = new AnimatorController().AddParameter("Show", AnimatorParameterType.Bool);
        var layer = c.BaseLayer;
        var hidden = layer.AddState("Hidden", new AnimationClip("hidden").Animate("", AnimatedProperty.Alpha, (0, 0)));
        var shown = layer.AddState("Shown", new AnimationClip("show")
            .Animate("", AnimatedProperty.Alpha, Easing.EaseOut, (0, 0), (0.2f, 1))
            .Animate("Card", AnimatedProperty.ScaleX, Easing.EaseOut, (0, 0.85f), (0.25f, 1))
            .Animate("Card", AnimatedProperty.ScaleY, Easing.EaseOut, (0, 0.85f), (0.25f, 1)));
        var hiding = layer.AddState("Hiding", new AnimationClip("hide").Animate("", AnimatedProperty.Alpha, (0, 1), (0.2f, 0)));
        var closed = layer.AddState("Closed", new AnimationClip("closed").Animate("", AnimatedProperty.Alpha, (0, 0)));
        hiding.AddBehaviour(new ZandelPopupManager.FinalAnimationState());
        hidden.AddTransition(shown).When("Show", ConditionMode.If);
        shown.AddTransition(hiding).When("Show", ConditionMode.IfNot);
        hiding.AddTransition(closed, hasExitTime: true);
        return c;
    }
}
