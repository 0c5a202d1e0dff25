using System.Runtime.InteropServices;
using System.Text;

namespace Lumbrook.Engine.Storage;

/// <summary>
/// Reads files the application did not write itself (a family's book folder, the data folder) without
/// ever hanging, running out of memory or leaving the folder they belong to. Only regular files are
/// opened (never a pipe, a device or a socket, whose open or read could block or never end); links are
/// resolved one step at a time and refused when they loop, dangle or lead outside the folder the file
/// must stay in; the size is checked before a byte is read. Every refusal is a
/// <see cref="SafeFileException"/> whose message names the file and says what is wrong with it.
/// </summary>
public static class SafeFile
{
    /// <summary>The most links followed while resolving one path; more is treated as a loop.</summary>
    public const int MaxLinkHops = 40;

    /// <summary>Reads the whole file; throws <see cref="SafeFileException"/> when it may not or cannot be read.</summary>
    /// <param name="path">The file.</param>
    /// <param name="maxBytes">The largest size accepted.</param>
    /// <param name="confineTo">When given, the folder the file (after links) must be inside.</param>
    public static byte[] ReadAllBytes(string path, long maxBytes, string? confineTo = null)
    {
        var real = Check(path, maxBytes, confineTo, out var size);
        try
        {
            using var stream = new FileStream(real, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            // Read no more than allowed even if the file grows between the check and the read.
            var buffer = new byte[Math.Min(size, maxBytes) + 1];
            var total = 0;
            int read;
            while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
            {
                total += read;
            }
            if (total > maxBytes)
            {
                throw new SafeFileException(path, $"is larger than the {Describe(maxBytes)} allowed");
            }
            return total == buffer.Length ? buffer : buffer.AsSpan(0, total).ToArray();
        }
        catch (Exception ex) when (ex is IOException and not SafeFileException or UnauthorizedAccessException)
        {
            throw new SafeFileException(path, $"cannot be read: {ex.Message}", ex);
        }
    }

    /// <summary>
    /// Reads the file as UTF-8 text. Bytes that are not UTF-8 become U+FFFD and are reported through
    /// <paramref name="warn"/> rather than refused, so one bad byte does not lose the whole file.
    /// </summary>
    public static string ReadAllText(string path, long maxBytes, Action<string>? warn, string? confineTo = null) =>
        DecodeUtf8(ReadAllBytes(path, maxBytes, confineTo), path, warn);

    /// <summary>Decodes UTF-8, replacing what is not UTF-8 and saying so once through <paramref name="warn"/>.</summary>
    public static string DecodeUtf8(ReadOnlySpan<byte> bytes, string name, Action<string>? warn)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            bytes = bytes[3..];
        }
        if (System.Text.Unicode.Utf8.IsValid(bytes))
        {
            return Encoding.UTF8.GetString(bytes);
        }
        warn?.Invoke($"{name}: holds bytes that are not UTF-8 text; they were replaced with \uFFFD.");
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// The UTF-8 bytes of the file with anything that is not UTF-8 replaced (see <see cref="DecodeUtf8"/>),
    /// ready for a JSON reader, which refuses invalid UTF-8 outright.
    /// </summary>
    public static byte[] ToValidUtf8(byte[] bytes, string name, Action<string>? warn) =>
        System.Text.Unicode.Utf8.IsValid(bytes) ? bytes : Encoding.UTF8.GetBytes(DecodeUtf8(bytes, name, warn));

    /// <summary>What is wrong with reading the file, or null when it may be read.</summary>
    public static string? Problem(string path, long maxBytes, string? confineTo = null)
    {
        try
        {
            Check(path, maxBytes, confineTo, out _);
            return null;
        }
        catch (SafeFileException ex)
        {
            return ex.Message;
        }
    }

    /// <summary>
    /// Checks that the file may be read; returns its real path (links resolved) and its size.
    /// </summary>
    public static string Check(string path, long maxBytes, string? confineTo, out long size)
    {
        var real = Resolve(path);
        if (confineTo is not null && !IsInside(real, Resolve(confineTo)))
        {
            throw new SafeFileException(path, "leads outside its folder (through a link)");
        }
        var kind = KindOf(real, out size);
        switch (kind)
        {
            case Kind.Missing:
                throw new SafeFileException(path, "does not exist");
            case Kind.Regular:
                break;
            default:
                throw new SafeFileException(path, $"is not a regular file (it is {Describe(kind)})");
        }
        if (size > maxBytes)
        {
            throw new SafeFileException(path, $"is {Describe(size)}, more than the {Describe(maxBytes)} allowed");
        }
        return real;
    }

    /// <summary>
    /// The path with every link along it resolved; throws when the path is unusable, a link loops, or
    /// a link leads to nothing. A plain missing file is not an error here (the caller reports it).
    /// </summary>
    public static string Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0', StringComparison.Ordinal))
        {
            throw new SafeFileException(path, "is not a usable path");
        }
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new SafeFileException(path, "is not a usable path", ex);
        }
        var root = Path.GetPathRoot(full) ?? "/";
        var pending = new Stack<string>(full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse());
        var current = root;
        var hops = 0;
        // For each link being followed, how many parts were pending before its target's parts: when
        // the count is back there, the whole target has been walked and must exist.
        var targetEnds = new Stack<int>();
        void CheckTargetsWalked()
        {
            while (targetEnds.Count > 0 && pending.Count <= targetEnds.Peek())
            {
                targetEnds.Pop();
                if (KindOf(current, out _) == Kind.Missing)
                {
                    throw new SafeFileException(path, "is a link to something that does not exist");
                }
            }
        }
        while (pending.Count > 0)
        {
            var part = pending.Pop();
            if (part == ".")
            {
                CheckTargetsWalked();
                continue;
            }
            if (part == "..")
            {
                current = Path.GetDirectoryName(current.TrimEnd(Path.DirectorySeparatorChar)) ?? root;
                CheckTargetsWalked();
                continue;
            }
            var next = Path.Combine(current, part);
            string? target;
            try
            {
                target = new FileInfo(next).LinkTarget;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                throw new SafeFileException(path, $"cannot be looked at: {ex.Message}", ex);
            }
            if (target is null)
            {
                current = next;
                CheckTargetsWalked();
                continue;
            }
            if (++hops > MaxLinkHops)
            {
                throw new SafeFileException(path, "is a link that leads round in a loop");
            }
            var absolute = Path.IsPathRooted(target) ? target : Path.Combine(current, target);
            var targetRoot = Path.GetPathRoot(absolute) ?? root;
            targetEnds.Push(pending.Count);
            foreach (var p in absolute[targetRoot.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse())
            {
                pending.Push(p);
            }
            current = targetRoot;
            CheckTargetsWalked();
        }
        CheckTargetsWalked();
        return current;
    }

    /// <summary>True when <paramref name="path"/> is <paramref name="folder"/> or lies inside it.</summary>
    public static bool IsInside(string path, string folder)
    {
        var f = folder.TrimEnd(Path.DirectorySeparatorChar);
        return path.Equals(f, StringComparison.Ordinal)
            || path.StartsWith(f + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            || f.Length == 0;
    }

    /// <summary>What sort of thing the (already resolved) path is, without opening it.</summary>
    private static Kind KindOf(string path, out long size)
    {
        size = 0;
        if (OperatingSystem.IsWindows())
        {
            var info = new FileInfo(path);
            if (info.Exists)
            {
                size = info.Length;
                return Kind.Regular;
            }
            return Directory.Exists(path) ? Kind.Folder : Kind.Missing;
        }
        var status = default(NativeStatus);
        if (NativeStat(path, ref status) != 0)
        {
            return Kind.Missing;
        }
        size = status.Size;
        return (status.Mode & 0xF000) switch
        {
            0x8000 => Kind.Regular,
            0x4000 => Kind.Folder,
            0x1000 => Kind.Pipe,
            0x2000 or 0x6000 => Kind.Device,
            0xC000 => Kind.Socket,
            _ => Kind.Other,
        };
    }

    private static string Describe(Kind kind) => kind switch
    {
        Kind.Folder => "a folder",
        Kind.Pipe => "a pipe",
        Kind.Device => "a device",
        Kind.Socket => "a socket",
        _ => "not a file",
    };

    private static string Describe(long bytes) => bytes switch
    {
        >= 1024 * 1024 => $"{bytes / (1024.0 * 1024.0):0.#} MiB",
        >= 1024 => $"{bytes / 1024.0:0.#} KiB",
        _ => $"{bytes} bytes",
    };

    private enum Kind { Missing, Regular, Folder, Pipe, Device, Socket, Other }

    // The runtime's own portable stat: its record starts with flags, mode, uid, gid, then the size,
    // the same on every Unix the runtime supports, so no per-platform layout is needed here.
    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct NativeStatus
    {
        public int Flags;
        public int Mode;
        public uint Uid;
        public uint Gid;
        public long Size;
        public fixed byte Rest[256];
    }

    private static unsafe int NativeStat(string path, ref NativeStatus status)
    {
        fixed (NativeStatus* p = &status)
        {
            return SystemNativeStat(path, p);
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi, ExactSpelling = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern unsafe int SystemNativeStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, NativeStatus* output);
}

/// <summary>A file that may not or cannot be read; the message names the file.</summary>
public sealed class SafeFileException : IOException
{
    public SafeFileException(string path, string problem, Exception? inner = null)
        : base($"{Printable.Of(path)} {problem}.", inner)
    {
        FilePath = path;
        Problem = problem;
    }

    /// <summary>The file as it was asked for.</summary>
    public string FilePath { get; }

    /// <summary>What is wrong, without the file's name.</summary>
    public string Problem { get; }
}

/// <summary>Text from outside (a file name, a profile's name) made fit to print on a terminal.</summary>
public static class Printable
{
    /// <summary>The text with control characters (terminal escapes, NUL, line breaks) replaced; '' when empty.</summary>
    public static string Of(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "''";
        }
        var b = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            b.Append(char.IsControl(c) ? '\uFFFD' : c);
        }
        return b.ToString();
    }
}
