namespace ZandelPopupManager;

/// <summary>One answer of a parental gate: its id, the text on its button and its name in the instruction line.</summary>
public sealed class OptionData
{
    public OptionData(int optionID, string displayButtonValue, string displayInstructionValue)
    {
        OptionID = optionID;
        DisplayButtonValue = displayButtonValue;
        DisplayInstructionValue = displayInstructionValue;
    }

    public int OptionID { get; }

    public string DisplayButtonValue { get; }

    public string DisplayInstructionValue { get; }
}
