/*
 * Runs the built executable as separate processes and judges it by its exit code, its output and
 * the files it leaves in a temporary data folder. Run waits for a process to end and returns what
 * it printed, while Start hands back a live process for the tests that kill it. WriteChild places
 * a profile in the folder before a run and Progress reads the result back. Tests that depend on a
 * display or on mount rights check for them before doing anything else.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Lumbrook.Engine.Raylib.Tests;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Shell;

/// <summary>The real executable against bad options, bad files, a second copy, kills and a full disk.</summary>
public sealed class ReliabilityTests
{
    /// <summary>
    /// A null value means that the variable is removed from the child's environment, so these runs
    /// do not inherit the display of the test process.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    private static (int ExitCode, string Stdout, string Stderr) Run(params string[] args) =>
        ProcessRunner.Run(NoDisplay, TimeSpan.FromSeconds(90), args);

    /// <summary>A child profile file of about <paramref name="books"/> x 150 bytes, resuming moonboatenglish at <paramref name="page"/>.</summary>
    private static string ChildFile(int page, int books = 0)
    {
        var progress = new StringBuilder();
        for (var i = 0; i < books; i++)
        {
            // Each entry brings its own leading comma because it follows the moonboatenglish
            // entry, so the JSON is valid with zero books too. The padded index keeps the keys
            // distinct.
            progress.Append($",\"book{i:00000}english\":[{string.Join(',', Enumerable.Repeat("false", 24))}]");
        }
        return "{\"ID\":\"ada\",\"Name\":\"Ada\",\"ParentId\":\"DeviceParent\",\"AgeBracket\":5,"
            + "\"DateCreated\":\"2025-05-01T09:00:00+00:00\",\"BookReadProgressIndices\":{\"moonboatenglish\":[true,true,true,false,false,false,false,false,false,false,false,false]"
            + progress + "},\"BookLastPageReadIndex\":{\"moonboatenglish\":" + page + "}}";
    }

    private static string WriteChild(string dataDir, int page, int books = 0)
    {
        // Creates missing parent folders as well, so the data folder itself need not exist yet.
        var folder = Directory.CreateDirectory(Path.Combine(dataDir, "ChildAccounts")).FullName;
        var path = Path.Combine(folder, "ada.json");
        File.WriteAllText(path, ChildFile(page, books));
        return path;
    }

    /// <summary>
    /// Arguments are joined with '|' and split again in the test. The pair of --data-dir and
    /// --headless shows that a following option is not taken as the folder. The cases with an
    /// escape character check that control characters do not reach the terminal through the
    /// message: the unknown option is printed with U+FFFD in its place.
    /// </summary>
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
        // The .NET runtime starts its report of an uncaught exception with this word, so its
        // absence shows that the error was handled.
        Assert.DoesNotContain("Unhandled", stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void The_tools_name_each_file_they_skip_on_standard_error()
    {
        using var data = new TemporaryFolder();
        var book = Directory.CreateDirectory(Path.Combine(data.Path, "Books", "broken")).FullName;
        // The catalog is whole and only the book file it points to is cut off, so the failure
        // arises in reading the book.
        File.WriteAllText(Path.Combine(book, "catalog.json"),
            """{"assets":[{"guid":"0123456789abcdef0123456789abcdef","address":"Books/broken/english/book","type":"BookData","labels":["Books"],"file":"book.json"}]}""");
        File.WriteAllText(Path.Combine(book, "book.json"), """{"Id":"broken","title":"Half a""");
        var children = Directory.CreateDirectory(Path.Combine(data.Path, "ChildAccounts")).FullName;
        // Forty characters end inside the ParentId value, which leaves JSON that cannot be parsed.
        File.WriteAllText(Path.Combine(children, "cut.json"), ChildFile(2)[..40]);
        // The replacement is case-sensitive, so only the name changes and the ID "ada" stays. The
        // doubled backslash writes a JSON escape, so the file is valid and the control character
        // appears only once it is parsed.
        File.WriteAllText(Path.Combine(children, "ada.json"), ChildFile(2).Replace("Ada", "A\\u001b[31mda", StringComparison.Ordinal));

        var books = Run("--list-books", "--data-dir", data.Path);
        Assert.Equal(0, books.ExitCode);
        Assert.Contains("moonboatenglish\tThe Moon Boat", books.Stdout, StringComparison.Ordinal);
        // Exactly one line may name the broken file, so a report given twice fails as well.
        Assert.Single(books.Stderr.Split('\n'), l => l.Contains(Path.Combine(book, "book.json"), StringComparison.Ordinal));

        var profiles = Run("--list-profiles", "--data-dir", data.Path);
        Assert.Equal(0, profiles.ExitCode);
        Assert.StartsWith("ada\tA\uFFFD[31mda\t5", profiles.Stdout, StringComparison.Ordinal);
        Assert.Contains("cut.json", profiles.Stderr, StringComparison.Ordinal);

        // Unlike the listing options, which skip a bad file and still exit with 0, validation
        // exits with 1 and reports on standard output.
        var check = Run("--validate-book", book);
        Assert.Equal(1, check.ExitCode);
        Assert.Contains("book.json", check.Stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_run_opens_the_book_it_was_asked_for_and_clears_what_killed_saves_left()
    {
        using var data = new TemporaryFolder();
        var child = WriteChild(data.Path, 2);
        // Both names have the shape of a dot, the target file, a number, 32 hex digits and .tmp.
        // One lies in the profile folder and one in the data folder, so both places must be
        // cleared.
        var leftovers = new[]
        {
            Path.Combine(data.Path, "ChildAccounts", ".ada.json.4242.0123456789abcdef0123456789abcdef.tmp"),
            Path.Combine(data.Path, ".preferences.json.17.fedcba9876543210fedcba9876543210.tmp"),
        };
        foreach (var l in leftovers)
        {
            File.WriteAllText(l, "half a save");
        }
        // Shares only the extension with the leftovers, so it catches a clean-up that removes
        // every .tmp file.
        var unrelated = Path.Combine(data.Path, "ChildAccounts", "notes.tmp");
        File.WriteAllText(unrelated, "mine");

        var (code, _, stderr) = Run("--headless", "--data-dir", data.Path, "--open-book", "moonboatenglish", "--after", "6");

        Assert.True(code == 0, stderr);
        Assert.DoesNotContain("not ready", stderr, StringComparison.Ordinal);
        Assert.Contains("Opening \"The Moon Boat\" (moonboatenglish)", File.ReadAllText(Path.Combine(data.Path, "logs", "lumbrook.log")), StringComparison.Ordinal);
        Assert.All(leftovers, l => Assert.False(File.Exists(l), l));
        Assert.True(File.Exists(unrelated));
        // Parsing is itself the check: it throws if the run left the profile as broken JSON.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(child));
    }

    [SkippableFact]
    public void A_second_copy_on_the_same_data_folder_says_the_library_is_open_and_leaves_it_alone()
    {
        DisplayRequirement.Ensure();
        using var data = new TemporaryFolder();
        using var first = Start(new Dictionary<string, string?>(), "--data-dir", data.Path, "--after", "20");
        var lockFile = Path.Combine(data.Path, "lumbrook.lock");
        // The file can exist a moment before its content is written, so the second copy is started
        // only once the lock has a length.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(lockFile) && new FileInfo(lockFile).Length > 0, TimeSpan.FromSeconds(30)), "the first copy took no lock");

        var second = Run("--headless", "--data-dir", data.Path, "--after", "1");
        Assert.Equal(75, second.ExitCode);
        Assert.Contains("is already open in another window", second.Stderr, StringComparison.Ordinal);
        // The first copy takes the second's request to come to the front.
        var log = Path.Combine(data.Path, "logs", "lumbrook.log");
        Assert.True(SpinWait.SpinUntil(() => File.ReadAllText(log).Contains("bringing this window to the front", StringComparison.Ordinal), TimeSpan.FromSeconds(10)),
            "the first copy did not take the request to come forward");
        // The request file must be gone once the first copy has acted on it.
        Assert.False(File.Exists(Path.Combine(data.Path, "lumbrook.raise")));

        // A killed process cannot tidy up its lock, so the third run has to recognise a dead
        // holder. Waiting for the exit makes sure that the holder really is gone by then.
        first.Kill();
        first.WaitForExit();
        // The dead copy's lock is taken over at once.
        var third = Run("--headless", "--data-dir", data.Path, "--after", "1");
        Assert.True(third.ExitCode == 0, third.Stderr);
    }

    /// <summary>
    /// 200 runs killed with SIGKILL, half at a random moment of the run and half just after a save of a
    /// 3.8 MB profile has begun (its temporary file has appeared): every time the profile parses whole
    /// and holds either the state before the run or the state an uncut run leaves.
    /// </summary>
    [Fact]
    public async Task A_profile_survives_being_killed_at_any_moment_of_a_save()
    {
        // Four workers do 50 kills each. The many books make the profile large, so that a save
        // lasts long enough to be hit.
        const int Kills = 200, Workers = 4, Books = 20000;
        var original = ChildFile(2, Books);
        using var root = new TemporaryFolder();

        // What an uncut run leaves, and how long it takes.
        var uncut = Path.Combine(root.Path, "uncut");
        var uncutFile = WriteChild(uncut, 2, Books);
        var clock = Stopwatch.StartNew();
        var run = ProcessRunner.Run(NoDisplay, TimeSpan.FromSeconds(90), KillRunArgs(uncut));
        var runTime = clock.Elapsed;
        Assert.True(run.ExitCode == 0, run.Stderr);
        var (newPage, newBooks) = Progress(File.ReadAllBytes(uncutFile));
        // The extra one is moonboatenglish, which ChildFile always writes.
        Assert.Equal(Books + 1, newBooks);
        // The run must move the page away from 2, or the states before and after a save could not
        // be told apart below.
        Assert.NotEqual(2, newPage);

        var midSave = 0;
        var failures = new List<string>();
        // Each worker has its own data folder because a second copy on the same folder is refused.
        await Task.WhenAll(Enumerable.Range(0, Workers).Select(worker => Task.Run(() =>
        {
            // Fixed seeds, different for each worker, repeat the same random delays on every test
            // run.
            var random = new Random(1000 + worker);
            var data = Path.Combine(root.Path, $"w{worker}");
            var file = WriteChild(data, 2, Books);
            var children = Path.GetDirectoryName(file)!;
            for (var i = 0; i < Kills / Workers; i++)
            {
                // Each round starts again from the old state; otherwise a save completed in an
                // earlier round would hide a lost one.
                File.WriteAllText(file, original);
                using var p = Start(NoDisplay, KillRunArgs(data));
                var started = Stopwatch.StartNew();
                var atSave = i % 2 == 1;
                // Delays reach a tenth past the uncut run time, so some runs may finish before
                // their kill. If the uncut run took 5 s, the delay lies between 0 and 5.5 s.
                var delay = TimeSpan.FromSeconds(random.NextDouble() * runTime.TotalSeconds * 1.1);
                while (!p.HasExited)
                {
                    // Odd rounds wait for a temporary file of the profile, even rounds for their
                    // random delay. The loop also ends when the process exits by itself.
                    if (atSave ? Directory.EnumerateFiles(children, ".ada.json.*.tmp").Any() : started.Elapsed >= delay)
                    {
                        if (atSave)
                        {
                            // Waits 0 to 14 ms more, which spreads the kills over different points
                            // of the save.
                            Thread.Sleep(random.Next(0, 15));
                            Interlocked.Increment(ref midSave);
                        }
                        break;
                    }
                    // A short spin instead of a sleep keeps the polling tight enough to notice the
                    // temporary file soon after it appears.
                    Thread.SpinWait(200);
                }
                try
                {
                    p.Kill();
                }
                catch (InvalidOperationException)
                {
                    // It had finished.
                }
                // Kill does not wait for the process to end, so the profile is read only after
                // this returns.
                p.WaitForExit();
                try
                {
                    var (page, books) = Progress(File.ReadAllBytes(file));
                    // All 20001 books must be there, and the page must be either the old 2 or the
                    // one the uncut run left. Anything else is a mixed or damaged state.
                    if (books != Books + 1 || (page != 2 && page != newPage))
                    {
                        // The workers share this list, and List is not made for concurrent writes.
                        // Collecting failures instead of asserting lets all rounds run and be
                        // reported together.
                        lock (failures)
                        {
                            failures.Add($"worker {worker} kill {i}: page {page}, {books} books");
                        }
                    }
                }
                catch (JsonException ex)
                {
                    lock (failures)
                    {
                        failures.Add($"worker {worker} kill {i}: the profile does not parse: {ex.Message}");
                    }
                }
            }
            // The next start clears what the killed saves left behind.
            var clean = ProcessRunner.Run(NoDisplay, TimeSpan.FromSeconds(90), "--headless", "--data-dir", data, "--after", "0.1");
            Assert.True(clean.ExitCode == 0, clean.Stderr);
            Assert.Empty(Directory.EnumerateFiles(children, "*.tmp"));
        })));

        Assert.Empty(failures);
        // Half of the 200 kills aim at a save. At least 50 must have seen one, or the test would
        // pass without having tried what it is for.
        Assert.True(midSave >= Kills / 4, $"only {midSave} kills landed during a save");
    }

    [SkippableFact]
    public void A_full_disk_loses_no_progress_and_ends_the_run_normally()
    {
        using var mountPoint = new TemporaryFolder();
        var mount = Tool("mount", "-t", "tmpfs", "-o", "size=2m", "tmpfs", mountPoint.Path);
        // Tool gives a code other than 0 both when mounting is refused and when the command cannot
        // be started, so either case skips the test.
        Skip.If(mount.Code != 0, $"a small file system cannot be mounted here ({mount.Output.Trim()}); the full-disk case needs mount rights");
        try
        {
            var data = Path.Combine(mountPoint.Path, "data");
            // 2000 books come to roughly 330 kB, which fits into the 2 MB file system before the
            // filler takes the rest.
            var child = WriteChild(data, 2, books: 2000);
            var before = File.ReadAllText(child);
            // Fill every byte left, so the log, the preferences and the profile all fail to write.
            Tool("dd", "if=/dev/zero", $"of={Path.Combine(mountPoint.Path, "filler")}", "bs=4k");

            var (code, _, stderr) = Run("--headless", "--data-dir", data, "--open-book", "moonboatenglish", "--after", "4");

            Assert.True(code == 0, $"exit {code}: {stderr}");
            Assert.DoesNotContain("Unhandled", stderr, StringComparison.Ordinal);
            // The text must match exactly: a save that fails has to leave the old profile as it
            // was, and the next check shows that no partial temporary file stays behind.
            Assert.Equal(before, File.ReadAllText(child));
            Assert.Empty(Directory.EnumerateFiles(Path.GetDirectoryName(child)!, "*.tmp"));
        }
        finally
        {
            // Runs before the temporary folder is disposed, which matters because a folder that is
            // still a mount point cannot be removed.
            Tool("umount", mountPoint.Path);
        }
    }

    /// <summary>
    /// Runs a system command and returns its exit code with its standard error; standard output is
    /// read only to empty the pipe.
    /// </summary>
    private static (int Code, string Output) Tool(string name, params string[] args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(name, args) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true })!;
            // Reading this stream in the background while the next line drains the other keeps the
            // command from blocking on either pipe.
            var output = p.StandardError.ReadToEndAsync();
            p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, output.Result);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            // Thrown when the command cannot be started, for example because it is not installed;
            // -1 lets callers treat that like any other failure.
            return (-1, ex.Message);
        }
    }

    /// <summary>
    /// Shared by the uncut run and the killed ones, so that the page the uncut run leaves is a fair
    /// measure for the others.
    /// </summary>
    private static string[] KillRunArgs(string data) => ["--headless", "--data-dir", data, "--open-book", "moonboatenglish", "--after", "4"];

    /// <summary>
    /// Throws a JsonException when the file is cut off, which the kill test catches and records as
    /// a failure.
    /// </summary>
    private static (int Page, int Books) Progress(byte[] file)
    {
        using var doc = JsonDocument.Parse(file);
        var root = doc.RootElement;
        return (root.GetProperty("BookLastPageReadIndex").GetProperty("moonboatenglish").GetInt32(),
            root.GetProperty("BookReadProgressIndices").EnumerateObject().Count());
    }

    /// <summary>
    /// Returns while the process is still running, so the caller has to end it and dispose of it.
    /// </summary>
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
                // The child starts with a copy of this process's environment, so a variable must
                // be removed to be absent there.
                info.Environment.Remove(k);
            }
            else
            {
                info.Environment[k] = v;
            }
        }
        var p = Process.Start(info)!;
        // The output is thrown away but still has to be read, since a full pipe would stop the
        // child.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }
}
