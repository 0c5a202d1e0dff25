using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>The hint of a puzzle page, with a close and an okay button that both close it.</summary>
public class HintPopup : PopUp
{
    public Text? HintText;
    public Button? CloseButton;
    public Button? OkayButton;

    /// <summary>Shows the hint.</summary>
    public void SetHintText(string hintText)
    {
        if (HintText is not null)
        {
            HintText.text = hintText ?? string.Empty;
        }
    }

    /// <summary>Closes the popup through the popup manager.</summary>
    public void Close()
    {
        CloseThroughManager();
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
}
