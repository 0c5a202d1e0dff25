using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace ZandelPopupManager;

/// <summary>One answer button of a parental gate: a click reports the answer it stands for.</summary>
public abstract class OptionButton : Component
{
    public Button? button;

    /// <summary>The answer this button stands for.</summary>
    public OptionData? Option;

    private Action? _click;

    /// <summary>Stores the answer and makes a click call <paramref name="callback"/> with it.</summary>
    public virtual void SetupButton(OptionData data, Action<OptionData> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Option = data;
        if (button is null)
        {
            return;
        }
        if (_click is not null)
        {
            button.OnClick.RemoveListener(_click);
        }
        _click = () =>
        {
            if (Option is not null)
            {
                callback(Option);
            }
        };
        button.OnClick.AddListener(_click);
    }

    protected override void OnDestroy()
    {
        if (_click is not null)
        {
            button?.OnClick.RemoveListener(_click);
        }
    }
}
