using System.Text.Json.Serialization;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// The catalogue of book records the application knows. It starts <see cref="State.Uninitialised"/>,
/// is <see cref="State.Updating"/> while its records load and <see cref="State.Ready"/> once every one
/// has been answered, when it raises <see cref="OnRepositoryInitialised"/>. There is no way back.
/// </summary>
public abstract class BaseBookRepository : IBookRepository
{
    /// <summary>The loading state of a repository.</summary>
    public enum State
    {
        Uninitialised = 0,
        Updating = 1,
        Ready = 2,
    }

    /// <summary>Raised when the repository becomes ready.</summary>
    public event Action? OnRepositoryInitialised;

    /// <summary>The current state.</summary>
    [JsonIgnore]
    public State CurrentState { get; protected set; } = State.Uninitialised;

    /// <summary>Starts loading the catalogue.</summary>
    public abstract void Init();

    public abstract List<BookData> GetAllBooks(Func<BookData, bool>? func);

    /// <summary>The book whose identity (<see cref="BookData.Id"/>) is <paramref name="ID"/>, or null.</summary>
    public abstract BookData? GetBookById(string ID);

    /// <summary>The pages of the book with that identity.</summary>
    public abstract BookContentData? GetBookContentsByID(string ID);

    public bool IsReady() => CurrentState == State.Ready;

    /// <summary>Tells every listener that the repository is ready; one failing listener does not stop the others.</summary>
    public void RaiseRepositoryInitialisedEvent()
    {
        var listeners = OnRepositoryInitialised;
        if (listeners is null)
        {
            return;
        }
        foreach (var listener in listeners.GetInvocationList().Cast<Action>())
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                ZandelDebug.OutputErrorLog($"A listener of the repository failed: {ex}");
            }
        }
    }
}
