/*
 * Adds a visible label to the base button, which stores the answer and reports clicks.
 */
using Lumbrook.Engine.UI;

namespace ZandelPopupManager;

/// <summary>An answer button that shows its answer's text.</summary>
public class NumberButton : OptionButton
{
    public Text? buttonText;

    public override void SetupButton(OptionData data, Action<OptionData> callback)
    {
        // Must run first: it sets Option, which the label text is read from.
        base.SetupButton(data, callback);
        if (buttonText is not null && Option is not null)
        {
            buttonText.text = Option.DisplayButtonValue;
        }
    }
}
