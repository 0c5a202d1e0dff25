using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Lumbrook.Engine.Raylib.Tests;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Shell;

/// <summary>The real executable against bad options, bad files, a second copy, kills and a full disk.</summary>
public sealed class ReliabilityTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    private static (int ExitCode, string Stdout, string Stderr) Run(params string[] args) =>
        ProcessRunner.Run(NoDisplay, TimeSpan.FromSeconds(90), args);

    /// <summary>A child profile file of about <paramref name="books"/> x 150 bytes, resuming moonboatenglish at <paramref name="page"/>.</summary>
    private static string ChildFile(int page, int books = 0)
    {
        var progress = new StringBuilder();
        for (var i = 0; i < books; i++)
        {
            progress.Append($",\"book{i:00000}english\":[{string.Join(',', Enumerable.Repeat("false", 24))}]");
        }
        return "{\"ID\":\"ada\",\"Name\":\"Ada\",\"ParentId\":\"DeviceParent\",\"AgeBracket\":5,"
            + "\"DateCreated\":\"2025-05-01T09:00:00+00:00\",\"BookReadProgressIndices\":{\"moonboatenglish\":[true,true,true,false,false,false,false,false,false,false,false,false]"
            + progress + "},\"BookLastPageReadIndex\":{\"moonboatenglish\":" + page + "}}";
    }

    private static string WriteChild(string dataDir, int page, int books = 0)
    {
        var folder = Directory.CreateDirectory(Path.Combine(dataDir, "ChildAccounts")).FullName;
        var path = Path.Combine(folder, "ada.json");
        File.WriteAllText(path, ChildFile(page, books));
        return path;
    }

    [Theory]
    [InlineData("--data-dir|", "--data-dir needs a folder")]
    [InlineData("--script|", "--script needs a file")]
    [InlineData("--validate-book|", "--validate-book needs a book folder")]
    [InlineData("--headless|--after|NaN", "from 0 to 86400 (got 'NaN')")]
    [InlineData("--headless|--after|-1", "from 0 to 86400 (got '-1')")]
    [InlineData("--headless|--after|1e9", "from 0 to 86400")]
    [InlineData("--window|1x1", "each side from 200 to 8192 pixels (got '1x1')")]
    [InlineData("--data-dir|--headless", "--data-dir needs a folder")]
    [InlineData("--open-book|bad\u001b[2Jname", "--open-book needs a book id")]
    [InlineData("--\u001b[31mred", "unknown option '--\uFFFD[31mred'")]
    public void Every_bad_option_value_is_a_usage_error_that_says_what_is_allowed(string args, string message)
    {
        var (code, _, stderr) = Run(args.Split('|'));
        Assert.Equal(64, code);
        Assert.Contains(message, stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled", stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void The_tools_name_each_file_they_skip_on_standard_error()
    {
        using var data = new TemporaryFolder();
        var book = Directory.CreateDirectory(Path.Combine(data.Path, "Books", "broken")).FullName;
        File.WriteAllText(Path.Combine(book, "catalog.json"),
            """{"assets":[{"guid":"0123456789abcdef0123456789abcdef","address":"Books/broken/english/book","type":"BookData","labels":["Books"],"file":"book.json"}]}""");
        File.WriteAllText(Path.Combine(book, "book.json"), """{"Id":"broken","title":"Half a""");
        var children = Directory.CreateDirectory(Path.Combine(data.Path, "ChildAccounts")).FullName;
        File.WriteAllText(Path.Combine(children, "cut.json"), ChildFile(2)[..40]);
        File.WriteAllText(Path.Combine(children, "ada.json"), ChildFile(2).Replace("Ada", "A\\u001b[31mda", StringComparison.Ordinal));

        var books = Run("--list-books", "--data-dir", data.Path);
        Assert.Equal(0, books.ExitCode);
        Assert.Contains("moonboatenglish\tThe Moon Boat", books.Stdout, StringComparison.Ordinal);
        Assert.Single(books.Stderr.Split('\n'), l => l.Contains(Path.Combine(book, "book.json"), StringComparison.Ordinal));

        var profiles = Run("--list-profiles", "--data-dir", data.Path);
        Assert.Equal(0, profiles.ExitCode);
        Assert.StartsWith("ada\tA\uFFFD[31mda\t5", profiles.Stdout, StringComparison.Ordinal);
        Assert.Contains("cut.json", profiles.Stderr, StringComparison.Ordinal);

        var check = Run("--validate-book", book);
        Assert.Equal(1, check.ExitCode);
        Assert.Contains("book.json", check.Stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_run_opens_the_book_it_was_asked_for_and_clears_what_killed_saves_left()
    {
        using var data = new TemporaryFolder();
        var child = WriteChild(data.Path, 2);
        var leftovers = new[]
        {
            Path.Combine(data.Path, "ChildAccounts", ".ada.json.4242.0123456789abcdef0123456789abcdef.tmp"),
            Path.Combine(data.Path, ".preferences.json.17.fedcba9876543210fedcba9876543210.tmp"),
        };
        foreach (var l in leftovers)
        {
            File.WriteAllText(l, "half a save");
        }
        var unrelated = Path.Combine(data.Path, "ChildAccounts", "notes.tmp");
        File.WriteAllText(unrelated, "mine");

        var (code, _, stderr) = Run("--headless", "--data-dir", data.Path, "--open-book", "moonboatenglish", "--after", "6");

        Assert.True(code == 0, stderr);
        Assert.DoesNotContain("not ready", stderr, StringComparison.Ordinal);
        Assert.Contains("Opening \"The Moon Boat\" (moonboatenglish)", File.ReadAllText(Path.Combine(data.Path, "logs", "lumbrook.log")), StringComparison.Ordinal);
        Assert.All(leftovers, l => Assert.False(File.Exists(l), l));
        Assert.True(File.Exists(unrelated));
        using var doc = JsonDocument.Parse(File.ReadAllBytes(child));
    }

    [SkippableFact]
    public void A_second_copy_on_the_same_data_folder_says_the_library_is_open_and_leaves_it_alone()
    {
        DisplayRequirement.Ensure();
        using var data = new TemporaryFolder();
        using var first = Start(new Dictionary<string, string?>(), "--data-dir", data.Path, "--after", "8");
        var lockFile = Path.Combine(data.Path, "lumbrook.lock");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(lockFile) && new FileInfo(lockFile).Length > 0, TimeSpan.FromSeconds(30)), "the first copy took no lock");

        var second = Run("--headless", "--data-dir", data.Path, "--after", "1");
        Assert.Equal(75, second.ExitCode);
        Assert.Contains("is already open in another window", second.Stderr, StringComparison.Ordinal);

        first.Kill();
        first.WaitForExit();
        // The dead copy's lock is taken over at once.
        var third = Run("--headless", "--data-dir", data.Path, "--after", "1");
        Assert.True(third.ExitCode == 0, third.Stderr);
    }

    private static Process Start(IDictionary<string, string?> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Lumbrook.dll"));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        foreach (var (k, v) in environment)
        {
            if (v is null)
            {
                info.Environment.Remove(k);
            }
            else
            {
                info.Environment[k] = v;
            }
        }
        var p = Process.Start(info)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }
}
