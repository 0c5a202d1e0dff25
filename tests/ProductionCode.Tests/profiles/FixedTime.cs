namespace Lumbrook.Tests.Profiles;

/// <summary>A wall clock that stands still at <see cref="Now"/> in a zone one hour ahead of UTC.</summary>
internal sealed class FixedTime : TimeProvider
{
    public static readonly TimeZoneInfo Zone =
        TimeZoneInfo.CreateCustomTimeZone("Lumbrook test zone", TimeSpan.FromHours(1), "Test", "Test");

    public DateTimeOffset Now { get; set; } = new(2025, 6, 1, 9, 30, 0, TimeSpan.FromHours(1));

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    /// <summary>Makes this the application's clock until disposed.</summary>
    public IDisposable Install()
    {
        var previous = AppTime.Provider;
        AppTime.Provider = this;
        return new Restore(() => AppTime.Provider = previous);
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
