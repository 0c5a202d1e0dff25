/*
 * Follows the catalogue from start to ready on a headless host and checks which books it then
 * holds. Readiness comes in two steps: the manager first announces that the repository exists, and
 * the repository later announces that its books are loaded. Tests stop the host between those
 * steps to subscribe or to start a consumer. The nested consumer takes whichever path fits the
 * moment it starts and must load exactly once. Other tests damage, duplicate or remove records and
 * expect the rest to load.
 */
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Catalogue;

public sealed class RepositoryTests : IDisposable
{
    private readonly LibraryFolder _library = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _library.Dispose();
    }

    [Fact]
    public void The_catalogue_loads_at_start_every_edition_is_its_own_book_and_a_ready_repository_is_not_reloaded()
    {
        _library.AddBook("moon", "moonboat", "english", "The Moon Boat", TagConstants.DISPLAYAGE_A0_4, 2);
        _library.AddBook("moon", "moonboat", "french", "Le bateau lune", TagConstants.DISPLAYAGE_A0_4, 2);
        _library.AddBook("farm", "farm", "english", "Peekaboo Farm", TagConstants.DISPLAYAGE_A0_2, 1);
        using var c = new CatalogueHost(_library.Write());
        var created = 0;
        var initialised = 0;
        // Subscribed before the first frame is run, so the announcement cannot be missed.
        c.Manager!.onRepositoriesCreated += () => created++;

        Assert.True(c.RunUntil(() => c.Manager.isReady));
        // The repository exists only from this point, and its books are not loaded yet, so this is
        // the moment to subscribe.
        c.Repository!.OnRepositoryInitialised += () => initialised++;
        Assert.True(c.RunUntilReady());

        Assert.Equal((1, 1), (created, initialised));
        Assert.Same(c.Repository, c.Manager.GetRepoData());
        var books = c.Repository.GetAllBooks(null);
        Assert.True(books.Count == 3, string.Join("\n", _log.Entries.Select(e => e.Message)));
        Assert.Equal(["moonboatenglish", "moonboatfrench", "farmenglish"], books.Select(b => b.Id));
        Assert.Equal("Le bateau lune", c.Repository.GetBookById("moonboatfrench")!.title);
        // The id is the name joined to the language, so the bare name finds no edition.
        Assert.Null(c.Repository.GetBookById("moonboat"));
        Assert.Equal(4, c.Repository.GetBookContentsByID("farmenglish")!.NumberOfPages);
        // The two English books share one language object, so it is loaded once and not copied for
        // each book.
        Assert.Same(books[0].Language, books[2].Language);

        ((ScriptableBookRepository)c.Repository).Refresh();
        c.Manager.UpdateRepository();
        // A few frames give an unwanted reload the time to show itself in the list or the counter.
        c.Host.RunFrames(3);
        // The same list object, not just equal content, shows that nothing was rebuilt.
        Assert.Same(books, c.Repository.GetAllBooks(null));
        Assert.Equal(3, books.Count);
        Assert.Equal(1, initialised);
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void A_consumer_that_starts_after_ready_proceeds_at_once()
    {
        _library.AddBook("farm", "farm", "english", "Peekaboo Farm", TagConstants.DISPLAYAGE_A0_2, 1);
        using var c = new CatalogueHost(_library.Write());
        Assert.True(c.RunUntilReady());

        var consumer = c.Host.Engine.Scenes.PersistentScene.CreateObject("Library").AddComponent<CatalogueConsumer>();

        // No frame has run since the component was added, so the load happened within its Awake.
        Assert.Equal(1, consumer.Loads);
        // Neither event reached the consumer: it found both steps done and called on directly.
        Assert.Equal((0, 0), (consumer.CreatedCalls, consumer.InitialisedCalls));
        Assert.Equal(1, consumer.BooksSeen);
    }

    [Fact]
    public void A_consumer_that_starts_between_the_two_notifications_waits_for_the_books_only()
    {
        _library.AddBook("farm", "farm", "english", "Peekaboo Farm", TagConstants.DISPLAYAGE_A0_2, 1);
        using var c = new CatalogueHost(_library.Write());
        Assert.True(c.RunUntil(() => c.Manager!.isReady));
        // Confirms that the host stopped between the two steps; without that the rest would test
        // the case of a late start.
        Assert.False(c.Repository!.IsReady());

        var consumer = c.Host.Engine.Scenes.PersistentScene.CreateObject("Library").AddComponent<CatalogueConsumer>();
        Assert.Equal(0, consumer.Loads);
        // Asking too early throws, so a caller cannot take a catalogue still loading for an empty
        // one.
        Assert.Throws<InvalidOperationException>(() => c.Repository.GetAllBooks(null));
        Assert.True(c.RunUntilReady());

        Assert.Equal(1, consumer.Loads);
        // The first step was already over and was taken directly, while the second was heard as an
        // event.
        Assert.Equal((0, 1), (consumer.CreatedCalls, consumer.InitialisedCalls));
        Assert.Equal(1, consumer.BooksSeen);

        // A destroyed consumer no longer listens.
        Engine.Engine.DestroyImmediate(consumer.Object);
        // Raised by hand, as a ready repository does not announce itself again; a handler left
        // behind would push Loads to 2.
        c.Repository.RaiseRepositoryInitialisedEvent();
        Assert.Equal(1, consumer.Loads);
    }

    [Fact]
    public void A_record_that_fails_to_load_is_skipped_but_counted()
    {
        _library.AddBook("farm", "farm", "english", "Peekaboo Farm", TagConstants.DISPLAYAGE_A0_2, 1);
        var broken = _library.AddBook("moon", "moonboat", "english", "The Moon Boat", TagConstants.DISPLAYAGE_A0_4, 2);
        _library.AddBook("oak", "oak", "english", "Hollow Oak", TagConstants.DISPLAYAGE_A8_12, 1);
        _library.Write();
        var text = File.ReadAllBytes(broken.RecordPath);
        File.WriteAllBytes(broken.RecordPath, text[..(text.Length / 2)]);
        using var c = new CatalogueHost(_library.Root);

        // The failed record must still count as finished, or the repository would wait for it and
        // never become ready.
        Assert.True(c.RunUntilReady());
        Assert.Equal(["farmenglish", "oakenglish"], c.Repository!.GetAllBooks(null).Select(b => b.Id));
        var warning = Assert.Single(_log.Warnings);
        Assert.Contains(broken.RecordPath, warning);
    }

    [Fact]
    public void A_second_copy_of_a_book_under_other_guids_is_left_out_with_a_warning()
    {
        _library.AddBook("moon", "moonboat", "english", "The Moon Boat", TagConstants.DISPLAYAGE_A0_4, 2);
        // Another folder but the same name and language, so both records claim the id
        // moonboatenglish. The one listed first is kept.
        _library.AddBook("moon-copy", "moonboat", "english", "The Moon Boat (copy)", TagConstants.DISPLAYAGE_A0_4, 2);
        _library.AddBook("farm", "farm", "english", "Peekaboo Farm", TagConstants.DISPLAYAGE_A0_2, 1);
        using var c = new CatalogueHost(_library.Write());

        Assert.True(c.RunUntilReady());
        Assert.Equal(["moonboatenglish", "farmenglish"], c.Repository!.GetAllBooks(null).Select(b => b.Id));
        Assert.Equal("The Moon Boat", c.Repository.GetBookById("moonboatenglish")!.title);
        Assert.Contains("moonboatenglish", Assert.Single(_log.Warnings));
    }

    [Fact]
    public void A_label_that_no_record_carries_gives_a_ready_empty_catalogue()
    {
        using var c = new CatalogueHost(_library.Write());
        var initialised = 0;
        Assert.True(c.RunUntil(() => c.Manager!.isReady), string.Join("\n", _log.Entries.Select(e => e.Message)));
        c.Repository!.OnRepositoryInitialised += () => initialised++;

        // With nothing to load there is no last book to complete the work, yet the repository must
        // still become ready and announce it once.
        Assert.True(c.RunUntilReady());
        Assert.Empty(c.Repository.GetAllBooks(null));
        Assert.Equal(1, initialised);
    }

    [Fact]
    public void Without_its_repository_record_the_catalogue_still_loads_the_labelled_books()
    {
        // Announces the error beforehand, because this test causes it on purpose.
        Engine.Testing.LoggedErrors.Expect("repository asset could not be loaded");
        _library.AddBook("farm", "farm", "english", "Peekaboo Farm", TagConstants.DISPLAYAGE_A0_2, 1);
        _library.Write();
        File.Delete(Path.Combine(_library.Root, "repository.json"));
        using var c = new CatalogueHost(_library.Root);

        Assert.True(c.RunUntilReady());
        // The books are found by their label, so they load without the repository record; its loss
        // shows only as a warning and one error.
        Assert.Equal(["farmenglish"], c.Repository!.GetAllBooks(null).Select(b => b.Id));
        Assert.Contains(_log.Warnings, w => w.Contains("repository.json", StringComparison.Ordinal));
        Assert.Single(_log.Errors);
    }

    /// <summary>Waits for the catalogue the way the library does, and counts what it heard.</summary>
    private sealed class CatalogueConsumer : Component
    {
        public int CreatedCalls;
        public int InitialisedCalls;
        public int Loads;
        public int BooksSeen;

        /// <summary>
        /// Goes on at once if the repository already exists and otherwise waits for the manager's
        /// event.
        /// </summary>
        protected override void Awake()
        {
            var manager = RepositoryManager.Instance!;
            if (manager.isReady)
            {
                OnCreated();
            }
            else
            {
                // Removing a handler that is not there does nothing, so removing before adding
                // keeps it to one subscription and one load.
                manager.onRepositoriesCreated -= OnCreatedHeard;
                manager.onRepositoriesCreated += OnCreatedHeard;
            }
        }

        /// <summary>
        /// Leaves both events, whichever of them was joined. The manager or the repository may
        /// already be gone when a scene is torn down, hence the null checks.
        /// </summary>
        protected override void OnDestroy()
        {
            if (RepositoryManager.Instance is { } manager)
            {
                manager.onRepositoriesCreated -= OnCreatedHeard;
            }
            if (RepositoryManager.BookRepository is { } repository)
            {
                repository.OnRepositoryInitialised -= OnInitialisedHeard;
            }
        }

        /// <summary>
        /// Counts only calls that came through the event; Awake calls OnCreated directly, which
        /// leaves this counter at 0.
        /// </summary>
        private void OnCreatedHeard()
        {
            CreatedCalls++;
            OnCreated();
        }

        private void OnCreated()
        {
            // The repository is certain to exist here, since both callers run only once the
            // manager has created it.
            var repository = RepositoryManager.BookRepository!;
            if (repository.IsReady())
            {
                Load();
            }
            else
            {
                repository.OnRepositoryInitialised -= OnInitialisedHeard;
                repository.OnRepositoryInitialised += OnInitialisedHeard;
            }
        }

        private void OnInitialisedHeard()
        {
            InitialisedCalls++;
            Load();
        }

        private void Load()
        {
            Loads++;
            // Reached only when the repository is ready, as GetAllBooks throws before that.
            BooksSeen = RepositoryManager.BookRepository!.GetAllBooks(null).Count;
        }
    }
}
