namespace ZandelPopupManager;

/// <summary>
/// The parental gate popup. The gate's question and its checks belong to the gate itself; the manager
/// only hands it the two callbacks.
/// </summary>
public class ParentLockPopup : PopUp
{
    /// <summary>Called when the adult check succeeds (may be absent).</summary>
    public Action? OnUnlockSuccessful;

    /// <summary>Called when the adult check fails (may be absent).</summary>
    public Action? OnUnlockFailed;
}
