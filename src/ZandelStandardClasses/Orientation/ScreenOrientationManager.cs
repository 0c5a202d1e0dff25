using System.Collections;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Routines;
using ZandelStandardClasses;

namespace ZandelScreenOrientationManager;

/// <summary>
/// Watches the screen's orientation and announces each change. It reads the orientation every frame;
/// when it differs from the one recorded, it records the new value at once and tells the listeners one
/// frame later (so <see cref="Orientation"/> already holds the new value during that frame). The
/// starting orientation is recorded without an announcement. One instance lives for the whole run.
/// </summary>
public class ScreenOrientationManager : Singleton<ScreenOrientationManager>
{
    private int _currentRotation;

    /// <summary>Told the new orientation once per change.</summary>
    public event Action<ScreenOrientation>? OnScreenOrientationChanged;

    /// <summary>The orientation last recorded.</summary>
    public ScreenOrientation Orientation => (ScreenOrientation)_currentRotation;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (IsTheInstance)
        {
            Engine.Scenes.MarkPersistent(Object);
        }
    }

    /// <summary>Records the starting orientation and begins the watch.</summary>
    protected override void Start()
    {
        _currentRotation = (int)ReadOrientation();
        StartRoutine(Watch());
    }

    /// <summary>The platform's orientation now; the window's shape on the desktop.</summary>
    protected virtual ScreenOrientation ReadOrientation() => Engine.Screen.Orientation;

    private IEnumerator Watch()
    {
        while (true)
        {
            yield return Wait.NextFrame();
            var now = (int)ReadOrientation();
            if (now == _currentRotation)
            {
                continue;
            }
            _currentRotation = now;
            yield return Wait.NextFrame();
            OnScreenOrientationChanged?.Invoke((ScreenOrientation)_currentRotation);
        }
    }
}
