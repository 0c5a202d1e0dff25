using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// The reading controls panel (back and contents): tells its listeners to show or hide the controls,
/// that the reader is going back, and that the contents page was asked for.
/// </summary>
public class ReadingSceneControlsPanelInput : Component
{
    public delegate void ChangeControlsDisplaySetting(bool displayControls);

    public delegate void BackButtonClicked();

    /// <summary>The contents button (shown only for books with a contents page).</summary>
    public Button? ContentButton;

    private bool _areControlsVisible;

    /// <summary>Raised with whether the controls are to be shown.</summary>
    public event ChangeControlsDisplaySetting? changeControlsDisplaySetting;

    /// <summary>Raised when the reader goes back.</summary>
    public event BackButtonClicked? OnBackButtonPressed;

    /// <summary>Raised when the contents page is asked for.</summary>
    public event Action? OnContentsReturn;

    /// <summary>Whether the controls are meant to be visible.</summary>
    public bool AreControlsVisible => _areControlsVisible;

    public void SetControlsVisible(bool areControlsVisble)
    {
        _areControlsVisible = areControlsVisble;
        changeControlsDisplaySetting?.Invoke(areControlsVisble);
    }

    public void ToggleControlsDisplay()
    {
        _areControlsVisible = !_areControlsVisible;
        changeControlsDisplaySetting?.Invoke(_areControlsVisible);
    }

    public void ReturnToContents() => OnContentsReturn?.Invoke();

    public void Back() => OnBackButtonPressed?.Invoke();

    protected override void Start()
    {
        if (ContentButton is { IsAlive: true } button)
        {
            var bookScene = Engine.FindObjectOfType<BookScene>();
            button.Object.SetActive(bookScene is not null && bookScene.DoesBookHaveContentsPage());
        }
    }
}
