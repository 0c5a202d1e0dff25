/*
 * Checks how the review manager counts finished books in the preferences, decides when to ask for
 * a review and stores the date of asking. The constructor installs a fixed clock, creates the
 * manager in the persistent scene and swaps its prompt for one that only counts requests, so no
 * interface is needed. The tests then call the manager and read the stored keys back through
 * Prefs. The keys are spelled out as literal text, so changing a key's name in the manager fails
 * here instead of silently dropping stored counts.
 */
using System.Globalization;
using Lumbrook.Engine.Testing;
using Lumbrook.Tests.Profiles;

namespace Lumbrook.Tests.Parent;

public sealed class ReviewPromptManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FixedTime _time = new();
    private readonly IDisposable _clock;
    private readonly CountingPrompt _prompt = new();
    private readonly ReviewPromptManager _manager;

    public ReviewPromptManagerTests()
    {
        // The clock is application-wide state, so the handle returned here must be disposed or
        // later tests would run at this fixed time.
        _clock = _time.Install();
        _manager = _host.Engine.Scenes.PersistentScene.CreateObject("Reviews")
            .AddComponent<ReviewPromptManager>();
        _manager.ReviewPrompt = _prompt;
    }

    private Lumbrook.Engine.Preferences.PreferenceStore Prefs => _host.Engine.Preferences;

    [Fact]
    public void The_tenth_finished_book_resets_the_count_and_asks_for_a_review_the_ninth_does_not()
    {
        for (var i = 0; i < 9; i++)
        {
            _manager.CountBookRead();
        }
        Assert.Equal(0, _prompt.Requests);
        Assert.Equal(9, Prefs.GetInt("Books Read"));
        Assert.False(Prefs.HasKey("Date of Last Prompt"));

        _manager.CountBookRead();
        Assert.Equal(1, _prompt.Requests);
        Assert.Equal(0, Prefs.GetInt("Books Read"));
        Assert.Equal(ReviewPromptManager.PackLocalTime(_time.Now).ToString(CultureInfo.InvariantCulture),
            Prefs.GetString("Date of Last Prompt"));

        // Ten more books bring the second request, which shows that counting restarted from 0. The
        // clock has not moved, so the date just stored does not hold back a prompt reached by
        // counting.
        for (var i = 0; i < 10; i++)
        {
            _manager.CountBookRead();
        }
        Assert.Equal(2, _prompt.Requests);
    }

    [Fact]
    public void The_count_survives_a_restart()
    {
        for (var i = 0; i < 4; i++)
        {
            _manager.CountBookRead();
        }
        // A second store on the same file sees only what has reached the disk, so this fails if
        // counts are kept in memory until shutdown.
        var reopened = new Lumbrook.Engine.Preferences.PreferenceStore(Prefs.FilePath);
        Assert.Equal(4, reopened.GetInt("Books Read"));
    }

    [Fact]
    public void The_criteria_operations_count_from_the_default_when_the_key_is_absent()
    {
        // With the key absent the count is taken as 0, which does not meet 1 but does meet 0.
        Assert.False(_manager.CheckReviewCriteria("Books Read", 1));
        Assert.True(_manager.CheckReviewCriteria("Books Read", 0));
        _manager.IncrementReviewCriteria("Books Read", 0);
        Assert.Equal(1, Prefs.GetInt("Books Read"));
        // The second argument is the starting value for an absent key, so 5 becomes 6 after one
        // increment.
        _manager.IncrementReviewCriteria("Other", 5);
        Assert.Equal(6, Prefs.GetInt("Other"));
        _manager.SetReviewCriteria("Books Read", 10);
        Assert.True(_manager.CheckReviewCriteria("Books Read", 10));
    }

    [Fact]
    public void Without_a_prompt_nothing_is_asked_and_no_date_is_stored()
    {
        _manager.ReviewPrompt = null;
        _manager.PromptForReview();
        Assert.False(Prefs.HasKey("Date of Last Prompt"));
    }

    [Fact]
    public void The_packed_date_is_the_utc_ticks_with_the_local_flag_and_reads_as_negative()
    {
        var moment = new DateTimeOffset(2025, 6, 1, 9, 30, 0, TimeSpan.FromHours(1));
        var packed = ReviewPromptManager.PackLocalTime(moment);
        Assert.True(packed < 0);
        // DateTime.ToBinary stores a local time as UTC ticks with the top bit set, which makes the
        // number negative. Here 09:30 at +01:00 is packed as 08:30 UTC, so the result does not
        // depend on the zone of the machine running the test.
        Assert.Equal(DateTime.SpecifyKind(moment.UtcDateTime, DateTimeKind.Utc).ToLocalTime().ToBinary(), packed);
        Assert.True(ReviewPromptManager.TryUnpackTime(packed, out var back));
        Assert.Equal(moment, back);
    }

    [Theory]
    [InlineData(null, 0, false)]
    [InlineData("not a number", 0, false)]
    [InlineData("-1", 0, false)]
    [InlineData("days:3", 2, true)]
    [InlineData("days:3", 3, false)]
    [InlineData("days:0", 0, false)]
    public void Time_between_reviews_counts_whole_days_since_the_last_prompt(string? stored, int days, bool acceptable)
    {
        if (stored is not null)
        {
            // "days:3" is stored as three days and one hour ago, so the extra hour keeps the
            // whole-day count clear of the boundary. Three whole days exceed a limit of 2 but not
            // a limit of 3, so the comparison is strict. Other text is stored as it stands, and
            // null leaves the key absent.
            Prefs.SetString("Date of Last Prompt", stored.StartsWith("days:", StringComparison.Ordinal)
                ? ReviewPromptManager.PackLocalTime(_time.Now.AddDays(-int.Parse(stored[5..], CultureInfo.InvariantCulture)).AddHours(-1))
                    .ToString(CultureInfo.InvariantCulture)
                : stored);
        }
        Assert.Equal(acceptable, _manager.AcceptableTimeBetweenReviews(days));
    }

    [Fact]
    public void The_first_manager_stays_persistent_and_a_later_one_removes_its_object()
    {
        Assert.Same(_manager, ReviewPromptManager.Instance);
        Assert.True(_manager.Object.Scene.IsPersistent);
        Assert.NotNull(_manager.GetComponent<DesktopReviewPrompt>());

        _host.Engine.Scenes.Register("S", s => s.CreateObject("Second").AddComponent<ReviewPromptManager>());
        _host.Engine.Scenes.LoadSceneAsync("S");
        _host.RunFrames(2);
        // The later manager takes its whole object with it, not just its component.
        Assert.Null(_host.Engine.FindObject("Second"));
        Assert.Same(_manager, ReviewPromptManager.For(_host.Engine));
    }

    [Fact]
    public void Asking_with_no_manager_anywhere_creates_one()
    {
        // Immediate destruction clears Instance within this call, so the lookup below really
        // starts with no manager.
        Lumbrook.Engine.Engine.DestroyImmediate(_manager.Object);
        Assert.Null(ReviewPromptManager.Instance);
        var created = ReviewPromptManager.For(_host.Engine);
        Assert.Equal("ReviewPromptManager", created.Object.Name);
        Assert.Same(created, ReviewPromptManager.Instance);
        Assert.IsType<DesktopReviewPrompt>(created.ReviewPrompt);
    }

    public void Dispose()
    {
        foreach (var root in _host.Engine.Scenes.PersistentScene.RootObjects.ToArray())
        {
            Lumbrook.Engine.Engine.DestroyImmediate(root);
        }
        // The clock is restored after the manager is destroyed, so its teardown still runs on the
        // fixed time.
        _clock.Dispose();
        _host.Dispose();
    }

    private sealed class CountingPrompt : iReviewPrompt
    {
        public int Requests { get; private set; }

        public void RequestReview() => Requests++;
    }
}
