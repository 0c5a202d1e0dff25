using System.Globalization;
using System.Text;

namespace Lumbrook.App;

/// <summary>
/// Keeps a second copy of the application off a data folder that one copy already uses, so that two
/// copies never overwrite each other's progress. The lock is the operating system's exclusive lock on
/// "lumbrook.lock" in the folder, held open for the whole run: it ends with the process however the
/// process ends, so the lock of a copy that crashed or was killed is simply taken over by the next.
/// The file holds the owner's process ID, for a person looking into the folder.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lumbrook.lock";

    // What the runtime reports when the file is locked by another process: a sharing violation on
    // Windows, the lock call's "would block" (EWOULDBLOCK) on Linux.
    private const int SharingViolation = unchecked((int)0x80070020), WouldBlock = 11;

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the folder's lock; null and the reason when another copy holds it or it cannot be made.</summary>
    public static DataFolderLock? TryTake(string dataDir, out string? problem, out bool heldByAnother)
    {
        var path = Path.Combine(dataDir, FileName);
        heldByAnother = false;
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException ex) when (ex.HResult is SharingViolation or WouldBlock)
        {
            heldByAnother = true;
            problem = $"The library in {dataDir} is already open in another window. Use that window, or close it first.";
            AskToComeForward(dataDir);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"The data folder {dataDir} cannot be locked for this copy: {ex.Message}";
            return null;
        }
        try
        {
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
        }
        catch (IOException)
        {
            // A full disk: the lock holds all the same; only the note of who holds it is missing.
        }
        problem = null;
        return new DataFolderLock(stream);
    }

    /// <summary>The file a second copy leaves for the running one: "bring your window to the front".</summary>
    public const string RaiseRequestFileName = "lumbrook.raise";

    /// <summary>True once when a second copy has asked this one to come to the front (the request is used up).</summary>
    public static bool TakeRaiseRequest(string dataDir)
    {
        var path = Path.Combine(dataDir, RaiseRequestFileName);
        if (!File.Exists(path))
        {
            return false;
        }
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return true;
    }

    private static void AskToComeForward(string dataDir)
    {
        try
        {
            File.WriteAllBytes(Path.Combine(dataDir, RaiseRequestFileName), []);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Only the courtesy is lost.
        }
    }

    public void Dispose()
    {
        try
        {
            _stream.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered; closing cannot lose anything.
        }
    }
}
