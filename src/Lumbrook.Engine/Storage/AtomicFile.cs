using System.Text;

namespace Lumbrook.Engine.Storage;

/// <summary>
/// Writes a file whole and atomically: the bytes go to a temporary file in the same folder, are flushed
/// to disk, and the temporary file is then renamed over the old one. A crash or a full disk leaves
/// either the old file or the new one, never half of either.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes the text as UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    /// <summary>Writes the bytes; throws <see cref="IOException"/> (the old file untouched) when it cannot.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files that saves interrupted by a crash or a kill left in the folder and
    /// its subfolders (to <paramref name="depth"/> levels, skipping <paramref name="skip"/>). Only call
    /// it while no save can be running, that is with the data folder's lock held. The number removed.
    /// </summary>
    public static int RemoveLeftovers(string folder, int depth = 2, params string[] skip)
    {
        var removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, ".*.tmp"))
            {
                if (IsTemporaryName(Path.GetFileName(file)) && TryDelete(file))
                {
                    removed++;
                }
            }
            if (depth > 0)
            {
                foreach (var sub in Directory.EnumerateDirectories(folder))
                {
                    if (!skip.Contains(Path.GetFileName(sub), StringComparer.Ordinal) && new DirectoryInfo(sub).LinkTarget is null)
                    {
                        removed += RemoveLeftovers(sub, depth - 1, skip);
                    }
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its leftovers; they do no harm but space.
        }
        return removed;
    }

    // ".NAME.PID.GUID.tmp", as written by WriteAllBytes.
    private static bool IsTemporaryName(string name)
    {
        var parts = name.Split('.');
        return parts.Length >= 5 && parts[0].Length == 0 && parts[^1] == "tmp"
            && parts[^2].Length == 32 && parts[^2].All(Uri.IsHexDigit)
            && parts[^3].Length > 0 && parts[^3].All(char.IsAsciiDigit);
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return false;
    }
}
