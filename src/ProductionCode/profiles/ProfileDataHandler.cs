using System.Text.Json;
using Lumbrook.Engine.Storage;

namespace Lumbrook;

/// <summary>
/// The profile files under the data folder: one per child in "ChildAccounts" named by the child's ID,
/// one for the parent in "ParentAccounts" named by its UserName. Every save replaces the whole file
/// atomically, so a crash or a full disk leaves the previous file in place.
/// </summary>
public static class ProfileDataHandler
{
    public const string ParentFolder = "ParentAccounts";
    public const string ChildFolder = "ChildAccounts";
    public const string JsonExtension = ".json";

    /// <summary>The date form of the files: "2024-03-05T16:42:07.1234567+01:00", a zero fraction left out with its point.</summary>
    public const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFzzz";

    // Kept beside the unreadable file it replaces, under a name no listing picks up.
    private const string SetAsideExtension = ".unreadable";

    /// <summary>How a profile file is written; tests replace it to simulate a full disk.</summary>
    internal static Action<string, byte[]> WriteFile { get; set; } = (path, bytes) => AtomicFile.WriteAllBytes(path, bytes);

    /// <summary>The persistent data folder the profile folders live in; set at start-up by the profile manager.</summary>
    public static string? DataFolder { get; set; }

    /// <summary>The data folder joined with <paramref name="folder"/>, created when missing.</summary>
    public static string CreateFolderPath(string folder)
    {
        var dataFolder = DataFolder ?? throw new InvalidOperationException("Profile data folder not set");
        var path = Path.Combine(dataFolder, folder);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>The file <paramref name="filename"/>.json in <paramref name="folder"/>, creating the folder.</summary>
    public static string CreatePath(string folder, string filename) =>
        Path.Combine(CreateFolderPath(folder), filename + JsonExtension);

    /// <summary>Writes the parent file; false (logged) when the name is not a plain file name or the write failed.</summary>
    public static bool SaveParentProfile(ParentProfile parentProfile)
    {
        ArgumentNullException.ThrowIfNull(parentProfile);
        return Save(ParentFolder, parentProfile.UserName, "parent", () => ParentProfileFile.Write(parentProfile));
    }

    /// <summary>Writes the child file; false (logged) when the ID is not a plain file name or the write failed.</summary>
    public static bool SaveChildProfile(ChildProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        return Save(ChildFolder, profile.ID, "child", () => ChildProfileFile.Write(profile));
    }

    /// <summary>The parent filed as <paramref name="username"/>.json, or null when there is none or it cannot be read.</summary>
    public static ParentProfile? FindParentProfile(string username)
    {
        if (!ProfileFileNames.IsPlainFileName(username))
        {
            ZandelDebug.OutputErrorLog($"The parent name '{username}' is not usable as a file name.");
            return null;
        }
        var wanted = username + JsonExtension;
        var file = ListFiles(ParentFolder).FirstOrDefault(f => string.Equals(Path.GetFileName(f), wanted, StringComparison.Ordinal));
        if (file is null)
        {
            return null;
        }
        var parent = TryRead(file, "parent", bytes => ParentProfileFile.Read(bytes));
        return parent is not null && parent.UserName == username ? parent : null;
    }

    /// <summary>
    /// Every readable child file of the parent <paramref name="parentId"/>, in listing order, each as a
    /// fresh copy; null for a blank id. Unreadable files and files whose ID is not a plain file name are
    /// skipped with a warning and left on disk as they are.
    /// </summary>
    public static List<ChildProfile>? FindChildProfile(string? parentId)
    {
        if (string.IsNullOrWhiteSpace(parentId))
        {
            return null;
        }
        var result = new List<ChildProfile>();
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in ListFiles(ChildFolder))
        {
            if (!string.Equals(Path.GetExtension(file), JsonExtension, StringComparison.Ordinal))
            {
                continue;
            }
            var child = TryRead(file, "child", bytes => ChildProfileFile.Read(bytes));
            if (child is null || child.ParentId != parentId)
            {
                continue;
            }
            if (!ProfileFileNames.IsPlainFileName(child.ID))
            {
                ZandelDebug.OutputWarningLog(
                    $"Child profile {Path.GetFileName(file)} is skipped: its ID '{child.ID}' is not a plain file name.");
                continue;
            }
            // A copied file ("c1 - Copy.json") holds the same ID: keep the file that saves write to,
            // "<ID>.json", so one child is listed once and its progress is not read from a stale copy.
            if (files.TryGetValue(child.ID, out var seen))
            {
                var ownFile = child.ID + JsonExtension;
                var keepNew = Path.GetFileName(file) == ownFile && Path.GetFileName(seen) != ownFile;
                var skipped = keepNew ? seen : file;
                ZandelDebug.OutputWarningLog(
                    $"Child profile {Path.GetFileName(skipped)} is skipped: another file holds the same ID '{child.ID}'.");
                if (!keepNew)
                {
                    continue;
                }
                result.RemoveAll(c => c.ID == child.ID);
            }
            files[child.ID] = file;
            result.Add(new ChildProfile(child));
        }
        return result;
    }

    /// <summary>Deletes the child's file; a missing file is no error. False (logged) when it could not be deleted.</summary>
    public static bool DeleteChildProfile(ChildProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (!ProfileFileNames.IsPlainFileName(profile.ID))
        {
            ZandelDebug.OutputErrorLog($"Child profile '{profile.ID}' is not deleted: its ID is not a plain file name.");
            return false;
        }
        try
        {
            File.Delete(CreatePath(ChildFolder, profile.ID));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ZandelDebug.OutputErrorLog($"Child profile {profile.ID} could not be deleted: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Keeps a copy of an existing parent file that could not be used, before a new parent is written in
    /// its place, so the books hidden for every child can still be recovered by hand.
    /// </summary>
    internal static void SetAsideParentFile(string username)
    {
        if (!ProfileFileNames.IsPlainFileName(username))
        {
            return;
        }
        try
        {
            var path = CreatePath(ParentFolder, username);
            if (!File.Exists(path))
            {
                return;
            }
            File.Copy(path, path + SetAsideExtension, overwrite: true);
            ZandelDebug.OutputWarningLog($"Parent profile {path} could not be used; a copy is kept as {path + SetAsideExtension}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ZandelDebug.OutputErrorLog($"Parent profile {username} could not be set aside: {ex.Message}");
        }
    }

    /// <summary>The files of a profile folder; none (logged) when the folder cannot be made or listed.</summary>
    private static List<string> ListFiles(string folder)
    {
        try
        {
            return Directory.EnumerateFiles(CreateFolderPath(folder)).ToList();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ZandelDebug.OutputErrorLog($"The profile folder {folder} could not be read: {ex.Message}");
            return [];
        }
    }

    private static bool Save(string folder, string? stem, string kind, Func<byte[]> write)
    {
        if (!ProfileFileNames.IsPlainFileName(stem))
        {
            ZandelDebug.OutputErrorLog($"The {kind} profile '{stem}' is not saved: its name is not a plain file name.");
            return false;
        }
        string? path = null;
        try
        {
            path = CreatePath(folder, stem!);
            WriteFile(path, write());
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ZandelDebug.OutputErrorLog($"The {kind} profile {path ?? stem} could not be saved: {ex.Message}");
            return false;
        }
    }

    private static T? TryRead<T>(string file, string kind, ReadRecord<T> read) where T : class
    {
        try
        {
            var bytes = SafeFile.ReadAllBytes(file, FileLimits.Profile, Path.GetDirectoryName(file));
            return read(SafeFile.ToValidUtf8(bytes, $"The {kind} profile {Path.GetFileName(file)}", ZandelDebug.OutputWarningLog));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException
                                       or InvalidOperationException or FormatException or ArgumentException
                                       or OverflowException or NotSupportedException or InvalidCastException)
        {
            ZandelDebug.OutputWarningLog(
                $"The {kind} profile {Path.GetFileName(file)} could not be read and is skipped ({ex.Message}).");
            return null;
        }
    }

    private delegate T? ReadRecord<out T>(ReadOnlySpan<byte> utf8);
}
