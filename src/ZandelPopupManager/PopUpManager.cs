using Lumbrook.Engine.Events;
using Lumbrook.Engine.Objects;
using ZandelStandardClasses;

namespace ZandelPopupManager;

/// <summary>
/// Creates, shows, queues, hides and cleans popups on a popup layer that survives scene changes, keeps
/// the list of open popups, and signals when a popup is shown (<see cref="OnShow"/>) and when the last one
/// goes (<see cref="OnHide"/>).
/// </summary>
public class PopUpManager : Singleton<PopUpManager>
{
    /// <summary>Raised whenever a popup is shown.</summary>
    public readonly ListenerList OnShow = new();

    /// <summary>Raised when the last open popup is closed and whenever all popups are closed or cleaned.</summary>
    public readonly ListenerList OnHide = new();

    /// <summary>The general information popup's template.</summary>
    public Template<DefaultPopup>? DefaultPopupTemplate;

    /// <summary>The parental gate's template.</summary>
    public Template<ParentLockPopup>? ParentLockTemplate;

    /// <summary>The popup layer: every popup is created under it.</summary>
    public ScreenObject? CustomContent;

    /// <summary>The open popups in the order they were shown.</summary>
    public readonly List<PopUp> PopUps = [];

    // Popups created by Queue that wait for another popup to end; they are cleaned at a scene exchange too.
    private readonly List<PopUp> _waiting = [];

    private long _escapeFrame = -1;

    protected override void Awake()
    {
        Engine.Scenes.MarkPersistent(Object);
        base.Awake();
    }

    /// <summary>
    /// True in the frame in which Escape closed a popup, so that screens reading Escape for "back"
    /// leave it alone: one press closes one thing.
    /// </summary>
    public bool EscapeUsedThisFrame => _escapeFrame == Time.FrameCount;

    /// <summary>Escape closes the topmost open popup, on every screen (unless that popup reads Escape itself).</summary>
    protected override void Update()
    {
        if (PopUps.Count > 0 && Engine.Input.WasKeyPressed(Lumbrook.Engine.Input.Key.Escape) && !PopUps[^1].HandlesEscapeItself)
        {
            _escapeFrame = Time.FrameCount;
            Close(PopUps[^1]);
        }
    }

    /// <summary>Opens a popup from a template, closing any that are open.</summary>
    public T Open<T>(Template<T> template) where T : PopUp
    {
        if (PopUps.Count > 0)
        {
            CloseAll();
        }
        OnShow.Invoke();
        var popUp = template.Instantiate(Layer());
        popUp.Show();
        PopUps.Add(popUp);
        return popUp;
    }

    /// <summary>Shows the popup at once when none is open, otherwise after the last open one has finished closing.</summary>
    public T Queue<T>(Template<T> template) where T : PopUp
    {
        var popUp = template.Instantiate(Layer());
        if (PopUps.Count > 0)
        {
            var last = PopUps[^1];
            // Kept inactive while it waits: though transparent, it would lie over the open popup and take its taps.
            popUp.Object.SetActive(false);
            _waiting.Add(popUp);
            void Load()
            {
                last.PopUpClosed -= Load;
                if (!_waiting.Remove(popUp) || !popUp.IsAlive)
                {
                    return;
                }
                popUp.Object.SetActive(true);
                OnShow.Invoke();
                popUp.Show();
                PopUps.Add(popUp);
            }
            last.PopUpClosed += Load;
        }
        else
        {
            OnShow.Invoke();
            popUp.Show();
            PopUps.Add(popUp);
        }
        return popUp;
    }

    /// <summary>Hides one popup and takes it out of the list.</summary>
    public void Close(PopUp popUp)
    {
        popUp.Hide();
        PopUps.Remove(popUp);
        if (PopUps.Count == 0)
        {
            OnHide.Invoke();
        }
    }

    /// <summary>Hides every open popup.</summary>
    public void CloseAll()
    {
        OnHide.Invoke();
        foreach (var p in PopUps.ToArray())
        {
            p.Hide();
        }
        PopUps.Clear();
    }

    /// <summary>Destroys every open popup at once, without hiding animations (done at every scene exchange).</summary>
    public void CleanAll()
    {
        OnHide.Invoke();
        foreach (var p in PopUps.ToArray())
        {
            p.Clean();
            p.Object.Destroy();
        }
        PopUps.Clear();
        // A popup queued behind one of them would never be shown: remove it as well.
        foreach (var p in _waiting.ToArray())
        {
            p.Clean();
            p.Object.Destroy();
        }
        _waiting.Clear();
    }

    /// <summary>Releases a popup's resources and destroys its object.</summary>
    public void Clean(PopUp popUp)
    {
        popUp.Clean();
        popUp.Object.Destroy();
    }

    /// <summary>Opens the general information popup with a description.</summary>
    public DefaultPopup? OpenDefault(string desc)
    {
        if (DefaultPopupTemplate is null)
        {
            ZandelDebug.OutputErrorLog("No default popup template set on the popup manager.");
            return null;
        }
        var popUp = Open(DefaultPopupTemplate);
        popUp.SetDescription(desc);
        return popUp;
    }

    /// <summary>Opens the parental gate with its two callbacks (either may be absent).</summary>
    public void OpenParentLock(Action? unlockSuccessful, Action? unlockFailed)
    {
        if (ParentLockTemplate is null)
        {
            ZandelDebug.OutputErrorLog("No parental gate template set on the popup manager.");
            return;
        }
        var gate = Open(ParentLockTemplate);
        gate.OnUnlockSuccessful = unlockSuccessful;
        gate.OnUnlockFailed = unlockFailed;
    }

    private ScreenObject Layer() => CustomContent is { IsAlive: true } layer ? layer : Object;
}
