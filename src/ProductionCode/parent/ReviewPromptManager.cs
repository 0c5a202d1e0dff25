using System.Globalization;
using Lumbrook.Engine;
using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>
/// Counts finished books in the preferences and, every tenth one, asks the review prompt to ask the
/// family for a rating. The count and the date of the last prompt survive restarts.
/// </summary>
public class ReviewPromptManager : Component
{
    /// <summary>The preference counting finished books since the last prompt.</summary>
    public const string BooksReadKey = "Books Read";

    /// <summary>The preference holding when the family was last asked, in the packed form of <see cref="PackLocalTime"/>.</summary>
    public const string DateOfLastPromptKey = "Date of Last Prompt";

    /// <summary>Finished books between two prompts.</summary>
    public const int BooksBetweenPrompts = 10;

    // Set in the top bit of the packed date: the time was taken as local time.
    private const long LocalTimeFlag = long.MinValue;
    private const long TickMask = 0x3FFF_FFFF_FFFF_FFFF;

    private static ReviewPromptManager? instance;

    private iReviewPrompt? reviewPrompt;

    /// <summary>The live instance, or null before one has woken.</summary>
    public static ReviewPromptManager? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>The prompt in use: the desktop prompt added on waking, unless replaced afterwards.</summary>
    public iReviewPrompt? ReviewPrompt
    {
        get => reviewPrompt;
        set => reviewPrompt = value;
    }

    /// <summary>
    /// The live instance; otherwise the first one among the loaded scenes; otherwise a new object named
    /// "ReviewPromptManager" carrying one, which becomes the instance.
    /// </summary>
    public static ReviewPromptManager For(Engine.Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Instance is { } live)
        {
            return live;
        }
        var found = engine.FindObjectOfType<ReviewPromptManager>(includeInactive: true);
        if (found is not null)
        {
            instance = found;
            return found;
        }
        var scene = engine.Scenes.ActiveScene ?? engine.Scenes.PersistentScene;
        return scene.CreateObject(nameof(ReviewPromptManager)).AddComponent<ReviewPromptManager>();
    }

    /// <summary>True when the count under <paramref name="playerPrefName"/> (0 when absent) has reached <paramref name="countLimit"/>.</summary>
    public bool CheckReviewCriteria(string playerPrefName, int countLimit) =>
        Engine.Preferences.GetInt(playerPrefName, 0) >= countLimit;

    /// <summary>Stores the count plus one (counting from <paramref name="defaultValue"/> when absent).</summary>
    public void IncrementReviewCriteria(string playerPrefName, int defaultValue) =>
        Engine.Preferences.SetInt(playerPrefName, Engine.Preferences.GetInt(playerPrefName, defaultValue) + 1);

    public void SetReviewCriteria(string playerPrefName, int newVal) => Engine.Preferences.SetInt(playerPrefName, newVal);

    /// <summary>Counts one finished book; at the tenth the count starts again and the family is asked for a review.</summary>
    public void CountBookRead()
    {
        IncrementReviewCriteria(BooksReadKey, 0);
        if (CheckReviewCriteria(BooksReadKey, BooksBetweenPrompts))
        {
            SetReviewCriteria(BooksReadKey, 0);
            PromptForReview();
        }
    }

    /// <summary>Asks the prompt for a review and stores the time; without a prompt nothing happens.</summary>
    public void PromptForReview()
    {
        if (reviewPrompt is null)
        {
            return;
        }
        reviewPrompt.RequestReview();
        Engine.Preferences.SetString(DateOfLastPromptKey,
            PackLocalTime(AppTime.UtcNow).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// True when more than <paramref name="numberOfDays"/> whole days have passed since the last prompt;
    /// false when none is stored (a missing or unreadable date counts as now).
    /// </summary>
    public bool AcceptableTimeBetweenReviews(int numberOfDays)
    {
        var stored = Engine.Preferences.GetString(DateOfLastPromptKey, string.Empty);
        if (!long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var packed)
            || !TryUnpackTime(packed, out var lastPrompt))
        {
            return false;
        }
        return (AppTime.UtcNow - lastPrompt).Days > numberOfDays;
    }

    /// <summary>A moment as the UTC tick count in the low 62 bits with the local-time flag in the top bit.</summary>
    public static long PackLocalTime(DateTimeOffset moment) => moment.UtcTicks | LocalTimeFlag;

    /// <summary>The moment a packed value holds (its ticks taken as UTC); false when they are out of range.</summary>
    public static bool TryUnpackTime(long packed, out DateTimeOffset moment)
    {
        var ticks = packed & TickMask;
        var valid = ticks <= DateTimeOffset.MaxValue.UtcTicks;
        moment = valid ? new DateTimeOffset(ticks, TimeSpan.Zero) : default;
        return valid;
    }

    protected override void Awake()
    {
        if (Instance is null)
        {
            instance = this;
            Engine.Scenes.MarkPersistent(Object);
        }
        else if (!ReferenceEquals(instance, this))
        {
            Object.Destroy();
        }
        reviewPrompt = Object.AddComponent<DesktopReviewPrompt>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
