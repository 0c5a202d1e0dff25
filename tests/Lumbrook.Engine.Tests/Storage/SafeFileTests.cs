/*
 * Exercises SafeFile's guarded reading and its lenient text decoding on a real file system. The
 * first test builds a folder of ordinary files, links, a pipe and an oversized file, then checks
 * which names can be read and what the refusal says. The second passes bytes straight to the
 * decoder and collects its warnings in a list.
 */
using System.Diagnostics;
using System.Text;
using Lumbrook.Engine.Storage;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Tests.Storage;

public sealed class SafeFileTests
{
    private static void MakeFifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        p.WaitForExit();
        // Without this check a failed mkfifo would surface later as a misleading "does not exist"
        // in the pipe case.
        Assert.Equal(0, p.ExitCode);
    }

    [Fact]
    public void Only_regular_files_inside_the_folder_within_the_size_are_read()
    {
        using var tmp = new TemporaryFolder();
        var book = Directory.CreateDirectory(Path.Combine(tmp.Path, "book")).FullName;
        var outside = Path.Combine(tmp.Path, "secret.txt");
        File.WriteAllText(outside, "not the book's");
        var ok = Path.Combine(book, "ok.json");
        File.WriteAllText(ok, "{}");
        // A relative link target is resolved from the folder holding the link, so this one stays
        // inside the book.
        File.CreateSymbolicLink(Path.Combine(book, "alias.json"), "ok.json");
        File.CreateSymbolicLink(Path.Combine(book, "out.json"), outside);
        File.CreateSymbolicLink(Path.Combine(book, "dangling.json"), "nowhere.json");
        File.CreateSymbolicLink(Path.Combine(book, "loop-a"), "loop-b");
        File.CreateSymbolicLink(Path.Combine(book, "loop-b"), "loop-a");
        File.CreateSymbolicLink(Path.Combine(book, "zero"), "/dev/zero");
        // "up" makes up/secret.txt look like a path below the book although it ends in the parent;
        // "here" leads back to the book itself, so here/here/alias.json still arrives at ok.json.
        Directory.CreateSymbolicLink(Path.Combine(book, "up"), "..");
        Directory.CreateSymbolicLink(Path.Combine(book, "here"), ".");
        MakeFifo(Path.Combine(book, "pipe.json"));
        File.WriteAllBytes(Path.Combine(book, "big.json"), new byte[2000]);

        Assert.Equal("{}"u8.ToArray(), SafeFile.ReadAllBytes(ok, 100, book));
        Assert.Equal("{}"u8.ToArray(), SafeFile.ReadAllBytes(Path.Combine(book, "alias.json"), 100, book));
        Assert.Equal("{}"u8.ToArray(), SafeFile.ReadAllBytes(Path.Combine(book, "here", "here", "alias.json"), 100, book));
        // Without a folder to stay in, a link outside is followed.
        Assert.Equal("not the book's", Encoding.UTF8.GetString(SafeFile.ReadAllBytes(Path.Combine(book, "out.json"), 100)));

        var refused = new (string Name, string Problem)[]
        {
            ("out.json", "leads outside its folder"),
            ("up/secret.txt", "leads outside its folder"),
            ("dangling.json", "link to something that does not exist"),
            ("loop-a", "loop"),
            ("zero", "leads outside its folder"),
            ("pipe.json", "a pipe"),
            (".", "a folder"),
            ("missing.json", "does not exist"),
            ("here/missing.json", "does not exist"),
            ("here/dangling.json", "link to something that does not exist"),
            ("big.json", "more than the 1000 bytes allowed"),
        };
        foreach (var (name, problem) in refused)
        {
            var path = Path.Combine(book, name);
            var ex = Assert.Throws<SafeFileException>(() => SafeFile.ReadAllBytes(path, 1000, book));
            Assert.Contains(problem, ex.Message, StringComparison.Ordinal);
            // The message must name the path asked for; for "." that is the folder's own name,
            // book.
            Assert.Contains(name == "." ? "book" : name, ex.Message, StringComparison.Ordinal);
            // A plainly missing file must not be described as a link, even when reached through
            // "here". The other rows only check that no NUL character gets into the message.
            Assert.DoesNotContain(problem == "does not exist" ? "link" : "\0", ex.Message, StringComparison.Ordinal);
        }
        // With no folder to stay in, the link is followed to the device, so the kind of file has
        // to be what refuses it.
        Assert.Contains("a device", Assert.Throws<SafeFileException>(() => SafeFile.ReadAllBytes(Path.Combine(book, "zero"), 1000)).Message, StringComparison.Ordinal);
        foreach (var bad in new[] { "", "a\0b", "   " })
        {
            Assert.Contains("not a usable path", Assert.Throws<SafeFileException>(() => SafeFile.ReadAllBytes(bad, 10)).Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Text_that_is_not_utf8_is_kept_with_replacements_and_a_warning()
    {
        var warnings = new List<string>();
        // 0xE9 opens a three-byte UTF-8 sequence, but "!" cannot continue it, so that one byte
        // becomes one replacement character and the "!" survives.
        Assert.Equal("caf\uFFFD!", SafeFile.DecodeUtf8([(byte)'c', (byte)'a', (byte)'f', 0xE9, (byte)'!'], "x.json", warnings.Add));
        Assert.Equal("x.json: holds bytes that are not UTF-8 text; they were replaced with \uFFFD.", Assert.Single(warnings));
        // The three leading bytes are the UTF-8 byte order mark: it is dropped from the text
        // without a warning, so the list still holds only the earlier one.
        Assert.Equal("ok", SafeFile.DecodeUtf8([0xEF, 0xBB, 0xBF, (byte)'o', (byte)'k'], "y", warnings.Add));
        Assert.Single(warnings);
        Assert.Equal("name\uFFFD[31m", Printable.Of("name\u001b[31m"));
    }
}
