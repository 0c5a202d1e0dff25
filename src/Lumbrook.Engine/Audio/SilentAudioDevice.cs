namespace Lumbrook.Engine.Audio;

/// <summary>
/// Sound output that plays nothing but keeps time: its players move on in real frame time, so narration
/// still paces the pages without a sound card and in tests.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice, IFrameDemand
{
    private readonly List<SilentAudioPlayer> _players = [];

    public bool IsSilent => true;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Players not yet disposed.</summary>
    public int PlayerCount => _players.Count;

    /// <summary>While a player plays, every frame is wanted (its position moves on frame by frame).</summary>
    public double? SecondsUntilFrameNeeded => _players.Any(p => p.IsPlaying) ? 0 : null;

    public IAudioPlayer CreatePlayer()
    {
        var player = new SilentAudioPlayer(_players.Remove);
        _players.Add(player);
        return player;
    }

    public void Update(double seconds)
    {
        for (var i = _players.Count - 1; i >= 0; i--)
        {
            _players[i].Advance(seconds);
        }
    }

    public void Dispose()
    {
        foreach (var player in _players.ToArray())
        {
            player.Dispose();
        }
    }
}
