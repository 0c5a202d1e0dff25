using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.UI;

namespace ZandelPopupManager;

/// <summary>
/// The parental gate: a question a young child is unlikely to answer. This base asks for a sequence of
/// named buttons, each tapped <see cref="KNumberOfTapsPerInput"/> times in the shown order. The gate only
/// reports: success runs <see cref="OnUnlockSuccessful"/> and leaves the gate open for the caller to move
/// on; a wrong answer plays the failure feedback, runs <see cref="OnUnlockFailed"/> and asks anew. The
/// close button runs neither.
/// </summary>
public class ParentLockPopup : PopUp
{
    public string KPanelHeaderText = "Are you an adult?";
    public string KDesiredInputText = "Double tap the buttons in the following order: ";
    public string KDesiredInputSeparator = ", ";
    public string KValidateButtonText = "Confirm";
    public int KDesiredInputSequenceLength = 3;
    public int KNumberOfTapsPerInput = 2;

    /// <summary>Called when a correct answer is validated (may be absent).</summary>
    public Action? OnUnlockSuccessful;

    /// <summary>Called when a wrong answer is validated (may be absent).</summary>
    public Action? OnUnlockFailed;

    /// <summary>The tap-sequence gate's buttons (template setting).</summary>
    public List<OptionDisplayText> options = [];

    public Template<OptionButton>? optionButtonTemplate;
    public ScreenObject? optionButtonHolder;
    public Text? headerTextObject;
    public Text? desiredInputInstructionTextObject;
    public Text? desiredInputTextObject;
    public Text? validateInputTextObject;
    public Button? validateInputButton;
    public Button? closeButton;
    public Animator? FailAnimator;

    /// <summary>
    /// Gives the fixed texts in the reader's language (the header, instruction and validate label are
    /// passed in as written above); without it they show as they are.
    /// </summary>
    public Func<string, string>? Translate;

    protected List<OptionData> _availableOptions = [];
    protected List<OptionData> _desiredInputSequence = [];
    protected List<int> _userInputSequence = [];

    private readonly List<OptionButton> _buttons = [];

    /// <summary>The answer buttons, in the order they were created.</summary>
    public IReadOnlyList<OptionButton> Buttons => _buttons;

    /// <summary>The answers tapped so far.</summary>
    public IReadOnlyList<int> UserInput => _userInputSequence;

    /// <summary>The expected taps of the question shown.</summary>
    public IReadOnlyList<OptionData> DesiredInput => _desiredInputSequence;

    protected override void Start()
    {
        base.Start();
        if (closeButton is not null)
        {
            closeButton.OnClick.RemoveListener(CloseGate);
            closeButton.OnClick.AddListener(CloseGate);
        }
        if (validateInputButton is not null)
        {
            validateInputButton.OnClick.RemoveListener(Validate);
            validateInputButton.OnClick.AddListener(Validate);
        }
        WriteFixedTexts();
        SetupOptionButtons();
        ResetUserInput();
        ShowNewDesiredInput();
    }

    protected override void OnDestroy()
    {
        closeButton?.OnClick.RemoveListener(CloseGate);
        validateInputButton?.OnClick.RemoveListener(Validate);
        OnUnlockSuccessful = null;
        OnUnlockFailed = null;
        base.OnDestroy();
    }

    /// <summary>Writes the header, the instruction line and the validate label (again, once translations arrive).</summary>
    public void WriteFixedTexts()
    {
        if (headerTextObject is not null)
        {
            headerTextObject.text = Localize(KPanelHeaderText);
        }
        if (desiredInputInstructionTextObject is not null)
        {
            desiredInputInstructionTextObject.text = Localize(KDesiredInputText);
        }
        if (validateInputTextObject is not null)
        {
            validateInputTextObject.text = Localize(KValidateButtonText);
        }
    }

    protected string Localize(string text) => Translate?.Invoke(text) ?? text;

    protected virtual void SetupOptionButtons()
    {
        _availableOptions = OptionDataGenerator.GetGeneratedOptions(options);
        CreateButtons();
    }

    /// <summary>One answer button per available option, in order; they stay for the life of the gate.</summary>
    protected void CreateButtons()
    {
        if (optionButtonTemplate is null || optionButtonHolder is null)
        {
            return;
        }
        foreach (var option in _availableOptions)
        {
            var b = optionButtonTemplate.Instantiate(optionButtonHolder);
            b.SetupButton(option, OptionSelected);
            _buttons.Add(b);
        }
    }

    protected virtual void ShowNewDesiredInput()
    {
        _desiredInputSequence = [];
        if (_availableOptions.Count == 0)
        {
            return;
        }
        for (var i = 0; i < KDesiredInputSequenceLength; i++)
        {
            var option = _availableOptions[SharedRandom.Range(0, _availableOptions.Count)];
            for (var t = 0; t < KNumberOfTapsPerInput; t++)
            {
                _desiredInputSequence.Add(option);
            }
        }
        SetDesiredInputSequenceText();
    }

    protected virtual bool IsUserInputValid() =>
        _userInputSequence.SequenceEqual(_desiredInputSequence.Select(o => o.OptionID));

    protected virtual void ResetUserInput()
    {
        _userInputSequence.Clear();
        if (validateInputButton is not null)
        {
            validateInputButton.Interactable = false;
        }
    }

    protected virtual void SetDesiredInputSequenceText()
    {
        if (desiredInputTextObject is null)
        {
            return;
        }
        var step = Math.Max(1, KNumberOfTapsPerInput);
        var names = _desiredInputSequence.Where((_, i) => i % step == 0).Select(o => o.DisplayInstructionValue);
        desiredInputTextObject.text = string.Join(KDesiredInputSeparator, names);
    }

    /// <summary>An answer button was tapped: remember it; enough taps make validation possible.</summary>
    public void OptionSelected(OptionData option)
    {
        ArgumentNullException.ThrowIfNull(option);
        _userInputSequence.Add(option.OptionID);
        if (_userInputSequence.Count >= KDesiredInputSequenceLength * KNumberOfTapsPerInput && validateInputButton is not null)
        {
            validateInputButton.Interactable = true;
        }
    }

    /// <summary>The validate button: success is only reported; a failure asks a new question.</summary>
    public void Validate()
    {
        if (IsUserInputValid())
        {
            OnUnlockSuccessful?.Invoke();
            return;
        }
        FailAnimator?.SetTrigger("Play");
        OnUnlockFailed?.Invoke();
        ResetUserInput();
        ShowNewDesiredInput();
    }

    /// <summary>The close button: the input is dropped and the gate goes away; neither callback runs.</summary>
    public void CloseGate()
    {
        ResetUserInput();
        CloseThroughManager();
    }
}
