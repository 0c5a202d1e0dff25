using System.Collections;
using Lumbrook.Engine.Objects;

namespace ZandelDeviceVolumeChecker;

/// <summary>
/// Reads the volume service once a frame (the first reading at start) and reports each change of at
/// least <see cref="minimumVolumeIncrement"/>. The first reading is always reported.
/// </summary>
public class DeviceVolumeChecker : Component, IDeviceVolumeChecker
{
    /// <summary>The smallest change that is reported.</summary>
    public float minimumVolumeIncrement = 0.01f;

    private const float RoundingAllowance = 1e-5f;

    private INativeVolumeService? _activeVolumeService;
    private float _currentVolume = -1f;

    public event Action<float>? OnAudioVolumeChanged;

    public float CurrentVolume => _currentVolume;

    /// <summary>The service readings come from.</summary>
    public INativeVolumeService? VolumeService => _activeVolumeService;

    /// <summary>Reads the volume and reports it when it changed enough.</summary>
    public void UpdateAudioState()
    {
        if (_activeVolumeService is null)
        {
            return;
        }
        var v = _activeVolumeService.GetSystemVolume();
        // A whole step of 0.01 between two float readings (0.48 to 0.47) can come out a hair short of 0.01.
        if (Math.Abs(_currentVolume - v) >= minimumVolumeIncrement - RoundingAllowance)
        {
            _currentVolume = v;
            OnAudioVolumeChanged?.Invoke(v);
        }
    }

    protected override void Awake() => _activeVolumeService = NativeVolumeServiceFactory.GetNativeVolumeService(Object);

    protected override void Start() => StartRoutine(Poll());

    protected override void OnDestroy()
    {
        StopAllRoutines();
        (_activeVolumeService as IDisposable)?.Dispose();
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            UpdateAudioState();
            yield return null;
        }
    }
}
