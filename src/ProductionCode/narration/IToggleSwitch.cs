namespace Lumbrook;

/// <summary>A two-state switch that tells when it is flipped and when it is put back to its default.</summary>
public interface IToggleSwitch
{
    event Action<bool>? toggleStateChanged;

    event Action<bool>? toggleStateResetToDefault;
}
