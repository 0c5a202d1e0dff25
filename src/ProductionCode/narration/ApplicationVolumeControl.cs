using Lumbrook.Engine.Input;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelDeviceVolumeChecker;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The application's own volume on screen: a quieter and a louder button either side of a level bar,
/// and the keys - and + (or =) doing the same. The level is kept for the next start.
/// </summary>
public class ApplicationVolumeControl : Component
{
    public Button? QuieterButton;
    public Button? LouderButton;

    /// <summary>The level bar's fill.</summary>
    public Image? Level;

    public void Quieter() => Change(-1);

    public void Louder() => Change(1);

    protected override void OnEnable()
    {
        QuieterButton?.OnClick.RemoveListener(Quieter);
        QuieterButton?.OnClick.AddListener(Quieter);
        LouderButton?.OnClick.RemoveListener(Louder);
        LouderButton?.OnClick.AddListener(Louder);
        Show();
    }

    protected override void OnDisable()
    {
        QuieterButton?.OnClick.RemoveListener(Quieter);
        LouderButton?.OnClick.RemoveListener(Louder);
    }

    protected override void Update()
    {
        if (PopUpManager.Instance is { } popups && popups.PopUps.Count > 0)
        {
            return;
        }
        var input = Engine.Input;
        if (input.WasKeyPressed(Key.Minus))
        {
            Quieter();
        }
        else if (input.WasKeyPressed(Key.Plus) || input.WasKeyPressed(Key.Equal))
        {
            Louder();
        }
    }

    private void Change(int steps)
    {
        ApplicationVolume.Change(Engine, steps);
        Show();
    }

    private void Show()
    {
        var volume = ApplicationVolume.Get(Engine);
        if (Level is { IsAlive: true } level)
        {
            level.FillAmount = volume;
        }
        if (QuieterButton is { IsAlive: true } quieter)
        {
            quieter.Interactable = volume > 0f;
        }
        if (LouderButton is { IsAlive: true } louder)
        {
            louder.Interactable = volume < 1f;
        }
    }
}
