using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Testing;
using Lumbrook.Tests.Reading;
using ZandelDeviceVolumeChecker;
using ZandelPopupManager;

namespace Lumbrook.Tests.Narration;

/// <summary>
/// Listening on the headless host: the reading fixture with the application's narration scene beside the
/// reading scene, its volume read from a stand-in service, and narrated books of one-second clips.
/// Errors logged fail the test unless it clears them.
/// </summary>
internal sealed class NarrationFixture : IDisposable
{
    public NarrationFixture(int width = 1280, int height = 800, float volume = 1f)
    {
        Log = new LogCapture();
        Reading = new ReadingFixture(width, height);
        Reading.Host.Engine.Scenes.Register(ReadingSceneNames.AudioScene, s => App.Scenes.AudioScene.Build(s, volume));
    }

    public ReadingFixture Reading { get; }

    public LogCapture Log { get; }

    public HeadlessHost Host => Reading.Host;

    public PerPageAudioController Player => Host.Engine.FindObjectOfType<PerPageAudioController>() ?? throw new InvalidOperationException("The narration scene is not loaded.");

    public AudioSource Source => Player.player!;

    public AudioSceneControlsPanelInput Controls => Player.audioInput!;

    public ProgressBar Bar => Player.progressBar!;

    public EditorMockNativeVolumeService Volume => Host.Engine.FindObjectOfType<EditorMockNativeVolumeService>()!;

    public bool PlayPauseShown => Controls.playPauseToggleSwitch!.Object.ActiveSelf;

    public bool PlayPauseOn => Controls.playPauseToggleSwitch!.isToggleOn;

    public bool BarShown => Bar.Object.ActiveSelf;

    public IReadOnlyList<PopUp> PopUps => PopUpManager.Instance!.PopUps;

    /// <summary>
    /// A picture book whose pages carry clip i on page i, except the pages listed as silent; a page listed
    /// as broken carries a clip that cannot be decoded.
    /// </summary>
    public static BookData Book(int pageCount, int[]? silent = null, int[]? broken = null)
    {
        var book = FixtureBooks.Pictures(pageCount);
        for (var i = 0; i < pageCount; i++)
        {
            if (silent?.Contains(i) == true)
            {
                continue;
            }
            book.content.pages[i].pageAudio = new AssetReferenceAudioClip(broken?.Contains(i) == true ? "Clips/broken" : $"Clips/{i}");
        }
        return book;
    }

    /// <summary>Opens the book to be listened to, as the library does: both scenes at once; waits for the first spread's clips.</summary>
    public PerPageAudioController Listen(BookData book, bool waitForClips = true)
    {
        Reading.Books._currentbook = book;
        Reading.Books._CurrentReadStyle = LibraryController.ReadStyle.AudioBook;
        Host.Engine.Scenes.LoadSceneAsync(ReadingSceneNames.Book);
        Host.Engine.Scenes.LoadSceneAsync(ReadingSceneNames.AudioScene);
        Assert.True(Reading.RunUntil(() => Host.Engine.FindObjectOfType<PerPageAudioController>() is { HasAwoken: true }), "the narration scene did not load");
        Reading.WaitForSpread();
        if (waitForClips)
        {
            WaitForClips();
        }
        return Player;
    }

    /// <summary>Runs frames until every clip of the spread on screen has arrived.</summary>
    public void WaitForClips() =>
        Assert.True(Reading.RunUntil(() => !Reading.Controller.IsChangingPages && Player.CurrentClips.All(c => c is not null) && Player.HasPlaySessionStarted), "the clips did not arrive");

    /// <summary>Runs frames for this much time.</summary>
    public void Run(double seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>Runs frames until the condition holds or the time is up.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 10) => Reading.RunUntil(condition, (int)(seconds * 60));

    public int Shown => Reading.Controller.LowestVisiblePageIndex();

    public void Dispose()
    {
        Reading.Dispose();
        var errors = Log.Errors.ToList();
        Log.Dispose();
        Assert.Empty(errors);
    }
}
