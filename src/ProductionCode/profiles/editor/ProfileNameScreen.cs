using System.Collections;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// The name slide. The name is kept exactly as typed (no trimming, no uniqueness rule); forward needs
/// something other than white space. The field takes typing as soon as the slide opens.
/// </summary>
public class ProfileNameScreen : BaseScreen<MultiSlidePopup>
{
    public InputField? NameField;
    public Image? Back1;
    public Image? Back2;
    public Image? Back3;
    public readonly UiEvent<string> OnNameChanged = new();

    public override void Init(MultiSlidePopup controller)
    {
        base.Init(controller);
        if (NameField is not null)
        {
            NameField.OnValueChanged.RemoveListener(ValueCheck);
            NameField.OnValueChanged.AddListener(ValueCheck);
        }
    }

    public override void Open()
    {
        base.Open();
        SetForward(Controller?.Model.Name);
        StartRoutine(FillFieldAfterFrame());
    }

    public override void Close()
    {
        if (Controller?.BackButton is { } back)
        {
            back.Object.SetActive(true);
        }
        base.Close();
    }

    public override void UpdateSelectionColour(Color colour)
    {
        foreach (var image in new[] { Back1, Back2, Back3 })
        {
            if (image is not null)
            {
                image.Color = colour;
            }
        }
    }

    /// <summary>Gives the field the keyboard again after this frame (Enter on a blank name lets go of it).</summary>
    public void FocusField() => StartRoutine(FocusAfterFrame());

    protected override void OnDestroy() => NameField?.OnValueChanged.RemoveListener(ValueCheck);

    private IEnumerator FillFieldAfterFrame()
    {
        yield return Wait.EndOfFrame();
        if (NameField is not { IsAlive: true } field || Controller is null)
        {
            yield break;
        }
        field.SetTextWithoutNotify(Controller.Model.Name);
        field.Select();
        field.CaretPosition = field.text.Length;
    }

    private IEnumerator FocusAfterFrame()
    {
        yield return Wait.EndOfFrame();
        if (NameField is { IsAlive: true } field && IsActiveAndEnabled)
        {
            field.Select();
        }
    }

    private void ValueCheck(string text)
    {
        OnNameChanged.Invoke(text);
        SetForward(text);
    }

    private void SetForward(string? text)
    {
        if (Controller?.ForwardButton is { } forward)
        {
            forward.Interactable = !string.IsNullOrWhiteSpace(text);
        }
    }
}
