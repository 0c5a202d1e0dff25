using System.Globalization;
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.UI;

namespace ZandelPopupManager;

/// <summary>
/// The times-table gate: "6 x n" (or "n x 6") for n from 1 to 9, answered by picking the product among
/// ten buttons 6, 12, ... 60 in an order shuffled once for the life of the gate. Only the first number
/// tapped counts. On the desktop the answer can also be typed: digits, Backspace, Enter to answer.
/// </summary>
public class MultiplicationParentLockPopup : ParentLockPopup
{
    /// <summary>The times table every question uses.</summary>
    public readonly int TimesTable = 6;

    /// <summary>The product expected for the question shown.</summary>
    public int Answer;

    /// <summary>Shows the digits typed so far (optional).</summary>
    public Text? typedAnswerTextObject;

    private string _typed = string.Empty;

    /// <summary>The digits typed so far.</summary>
    public string TypedAnswer => _typed;

    protected override void Start()
    {
        KPanelHeaderText = "Are you an adult?";
        KDesiredInputSequenceLength = 1;
        KNumberOfTapsPerInput = 1;
        KDesiredInputText = "Answer the following question: ";
        base.Start();
    }

    protected override void SetupOptionButtons()
    {
        _availableOptions = [];
        for (var i = 1; i <= 10; i++)
        {
            var value = TimesTable * i;
            var text = value.ToString(CultureInfo.InvariantCulture);
            _availableOptions.Add(new OptionData(value, text, text));
        }
        ZandelStandardClasses.ListExtensionMethods.Shuffle(_availableOptions);
        CreateButtons();
    }

    protected override void ShowNewDesiredInput()
    {
        var v = SharedRandom.NextDouble();
        var n = SharedRandom.Range(1, 10);
        if (desiredInputTextObject is not null)
        {
            desiredInputTextObject.text = v >= 0.5
                ? string.Format(CultureInfo.InvariantCulture, "{0} x {1}", TimesTable, n)
                : string.Format(CultureInfo.InvariantCulture, "{0} x {1}", n, TimesTable);
        }
        Answer = TimesTable * n;
    }

    protected override bool IsUserInputValid() => _userInputSequence.Count > 0 && _userInputSequence[0] == Answer;

    protected override void ResetUserInput()
    {
        base.ResetUserInput();
        SetTyped(string.Empty);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        // Only the gate on top takes keys; a gate already closing takes none.
        if (PopUpManager.Instance is { } manager && (manager.PopUps.Count == 0 || manager.PopUps[^1] != this))
        {
            return;
        }
        if (input.WasKeyPressed(Key.Escape))
        {
            CloseGate();
            return;
        }
        foreach (var c in input.TypedText)
        {
            if (char.IsAsciiDigit(c) && _typed.Length < 2)
            {
                SetTyped(_typed + c);
            }
        }
        if (input.WasKeyPressed(Key.Backspace) && _typed.Length > 0)
        {
            SetTyped(_typed[..^1]);
        }
        if (input.WasKeyPressed(Key.Enter))
        {
            AnswerTyped();
        }
    }

    // A typed number counts as a tap on that number: answer it at once, like picking it and validating.
    private void AnswerTyped()
    {
        if (_typed.Length > 0)
        {
            var value = int.Parse(_typed, CultureInfo.InvariantCulture);
            var option = _availableOptions.Find(o => o.OptionID == value) ?? new OptionData(value, _typed, _typed);
            OptionSelected(option);
            Validate();
        }
        else if (validateInputButton is { Interactable: true })
        {
            Validate();
        }
    }

    private void SetTyped(string typed)
    {
        _typed = typed;
        if (typedAnswerTextObject is not null)
        {
            typedAnswerTextObject.text = typed.Length > 0 ? typed : "?";
        }
    }
}
