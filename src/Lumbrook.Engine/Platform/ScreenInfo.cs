using Lumbrook.Engine.Mathematics;

namespace Lumbrook.Engine.Platform;

/// <summary>
/// Size, orientation and safe area of the window. The host updates it when the window changes;
/// <see cref="Orientation"/> is portrait when the window is taller than wide, otherwise landscape.
/// </summary>
public sealed class ScreenInfo
{
    private Rect? _safeArea;

    /// <summary>Raised after the size or safe area changed.</summary>
    public event Action? Changed;

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; } = 1280;

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; } = 800;

    /// <summary>Dots per inch reported by the platform (96 when unknown).</summary>
    public float Dpi { get; set; } = 96f;

    /// <summary>Portrait when the window is taller than wide; landscape otherwise.</summary>
    public ScreenOrientation Orientation => Height > Width ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    /// <summary>The part of the window not covered by system decorations; the whole window on the desktop.</summary>
    public Rect SafeArea => _safeArea ?? new Rect(0, 0, Width, Height);

    /// <summary>The never-sleep value of <see cref="SleepTimeout"/>.</summary>
    public const int NeverSleep = -1;

    private int _sleepTimeout = -2;

    /// <summary>Raised when <see cref="SleepTimeout"/> changes; the host keeps the screensaver away while it is <see cref="NeverSleep"/>.</summary>
    public event Action<int>? SleepTimeoutChanged;

    /// <summary>The sleep time-out in seconds; -1 asks the platform never to sleep while running; -2 is the system setting.</summary>
    public int SleepTimeout
    {
        get => _sleepTimeout;
        set
        {
            if (_sleepTimeout == value)
            {
                return;
            }
            _sleepTimeout = value;
            SleepTimeoutChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the window size (hosts call this when the window changes).</summary>
    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
        {
            return;
        }
        Width = width;
        Height = height;
        Changed?.Invoke();
    }

    /// <summary>Sets an explicit safe area (null: the whole window).</summary>
    public void SetSafeArea(Rect? area)
    {
        if (_safeArea == area)
        {
            return;
        }
        _safeArea = area;
        Changed?.Invoke();
    }
}
