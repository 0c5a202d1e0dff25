using System.Collections;
using Lumbrook.Engine.Routines;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// Holds the book being read and the read style it was opened with, from the library's choice until
/// the reading scene, word search or jigsaw unloads it, which also releases its page pictures.
/// </summary>
public class BookManager : Singleton<BookManager>
{
    public const int KNumberOfPagesToLoadBeforeEnteringReadingScene = 8;
    public const int KNumberOfFramesBetweenStaggeredLoadCalls = 2;

    /// <summary>The book chosen in the library, or null.</summary>
    public BookData? _currentbook;

    /// <summary>How the current book was opened.</summary>
    public LibraryController.ReadStyle _CurrentReadStyle;

    /// <summary>When cleared, the next unload keeps the book (reading scene to word search) and sets it again.</summary>
    public bool _canUnloadBook = true;

    protected override void Start() => Engine.Scenes.MarkPersistent(Object);

    /// <summary>
    /// Releases the current book's page pictures and forgets the book, unless the one-shot guard says
    /// to keep it this once.
    /// </summary>
    public void UnloadCurrentBook()
    {
        StopAllRoutines();
        if (_canUnloadBook && _currentbook is not null)
        {
            foreach (var page in _currentbook.content.pages)
            {
                if (page is PicturePageData picture && page.type == PageTypeNames.PicturePage)
                {
                    picture.ReleaseImage();
                }
            }
            _currentbook = null;
        }
        _canUnloadBook = true;
    }

    /// <summary>
    /// Loads the pictures among the first pages of the current book, calls <paramref name="callback"/>
    /// when they are in, then requests the remaining pages' pictures one every few frames.
    /// </summary>
    public void PreLoadBookImages(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(PreLoadRoutine(callback));
    }

    private IEnumerator PreLoadRoutine(Action? callback)
    {
        var book = _currentbook;
        if (book is null)
        {
            callback?.Invoke();
            yield break;
        }
        var pages = book.content.pages;
        var first = Math.Min(KNumberOfPagesToLoadBeforeEnteringReadingScene, pages.Count);
        var expected = 0;
        var completed = 0;
        for (var i = 0; i < first; i++)
        {
            if (pages[i] is not PicturePageData picture)
            {
                continue;
            }
            // A page whose picture is not in the catalogue counts as ready: it is shown empty.
            if (!picture.HasUsableBackgroundImage())
            {
                continue;
            }
            expected++;
            picture.PreLoadBackgroundImage(() => completed++);
        }
        while (completed < expected)
        {
            yield return null;
        }
        StartRoutine(StaggeredLoadRoutine(book, first));
        callback?.Invoke();
    }

    private static IEnumerator StaggeredLoadRoutine(BookData book, int from)
    {
        var pages = book.content.pages;
        for (var i = from; i < pages.Count; i++)
        {
            if (pages[i] is not PicturePageData picture)
            {
                continue;
            }
            picture.PreLoadBackgroundImage();
            yield return Wait.Frames(KNumberOfFramesBetweenStaggeredLoadCalls);
        }
    }
}
