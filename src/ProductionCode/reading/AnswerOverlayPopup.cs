using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The answer of a puzzle: the answer overlay laid over its page's picture, with a close and an okay
/// button that both close it. A landscape spread with two puzzle pages shows both answers side by side.
/// </summary>
public class AnswerOverlayPopup : PopUp
{
    /// <summary>The element showing the (first) answer overlay.</summary>
    public Image? AnswerOverlayImage;

    /// <summary>The element under the overlay showing its page's picture.</summary>
    public Image? PageImage;

    /// <summary>The second answer's page picture and overlay, with the object that holds them.</summary>
    public ScreenObject? SecondAnswer;
    public Image? SecondPageImage;
    public Image? SecondAnswerOverlayImage;

    public Button? CloseButton;
    public Button? OkayButton;

    /// <summary>Shows one answer overlay (over no page picture).</summary>
    public void SetAnswerOverlaySprite(Picture? picture) => SetAnswers(picture is null ? [] : [new PuzzleAnswer(null, picture)]);

    /// <summary>Shows the answers (the first two).</summary>
    public void SetAnswers(IReadOnlyList<PuzzleAnswer> answers)
    {
        ArgumentNullException.ThrowIfNull(answers);
        Show(PageImage, AnswerOverlayImage, answers.Count > 0 ? answers[0] : null);
        Show(SecondPageImage, SecondAnswerOverlayImage, answers.Count > 1 ? answers[1] : null);
        SecondAnswer?.SetActive(answers.Count > 1);
    }

    /// <summary>Closes the popup through the popup manager.</summary>
    public void Close()
    {
        CloseThroughManager();
    }

    /// <inheritdoc />
    public override void Clean()
    {
        foreach (var image in new[] { AnswerOverlayImage, PageImage, SecondPageImage, SecondAnswerOverlayImage })
        {
            if (image is { IsAlive: true })
            {
                image.Sprite = null;
            }
        }
    }

    protected override void Awake()
    {
        CloseButton?.OnClick.RemoveListener(Close);
        CloseButton?.OnClick.AddListener(Close);
        OkayButton?.OnClick.RemoveListener(Close);
        OkayButton?.OnClick.AddListener(Close);
    }

    protected override void OnDestroy()
    {
        CloseButton?.OnClick.RemoveListener(Close);
        OkayButton?.OnClick.RemoveListener(Close);
        base.OnDestroy();
    }

    private static void Show(Image? page, Image? overlay, PuzzleAnswer? answer)
    {
        if (page is not null)
        {
            page.Sprite = answer?.PagePicture is { } p ? new Sprite(p) : null;
            page.Enabled = answer?.PagePicture is not null;
        }
        if (overlay is not null)
        {
            overlay.Sprite = answer is null ? null : new Sprite(answer.Overlay);
            overlay.Enabled = answer is not null;
        }
    }
}
