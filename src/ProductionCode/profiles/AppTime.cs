namespace Lumbrook;

/// <summary>
/// The application's one source of wall-clock time (profile dates, the review prompt's date). Tests
/// replace <see cref="Provider"/> with a fixed clock; nothing else reads the system clock directly.
/// </summary>
public static class AppTime
{
    /// <summary>The clock in use; the system clock unless a test or host sets another.</summary>
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    /// <summary>The current local time with its offset from UTC.</summary>
    public static DateTimeOffset LocalNow => Provider.GetLocalNow();

    /// <summary>The current time in UTC.</summary>
    public static DateTimeOffset UtcNow => Provider.GetUtcNow();
}
