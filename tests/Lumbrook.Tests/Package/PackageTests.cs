/*
 * Takes the package through its whole life in one temporary folder: build, unpack, install,
 * validate, start, uninstall. Each step runs an outside command through Run and uses what the step
 * before left on disk, so the order is fixed. Most exit codes are asserted together with the
 * command's output, so that a failing script explains itself in the test report. The work folder
 * holds the archive, the prefix and the program's data side by side, and is deleted at the end
 * even when a step fails.
 */
using System.Diagnostics;
using Lumbrook.Engine.Raylib.Tests;

namespace Lumbrook.Tests.Package;

/// <summary>
/// The installable build: tools/package.sh makes the archive, its install.sh installs it into a fresh
/// prefix with a space in its name, the installed program starts and captures its window, and
/// uninstall.sh removes what was installed. Needs the packaging tools; CI sets LUMBROOK_REQUIRE_PACKAGING=1.
/// </summary>
public sealed class PackageTests
{
    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder until a parent contains tools/package.sh, so it
        // does not depend on the current directory or on how deep the build output lies.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "tools", "package.sh")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("tools/package.sh was not found above the test folder");
    }

    private static (int Code, string Output) Run(string file, string workingDirectory, TimeSpan timeout, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = workingDirectory };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var p = Process.Start(info)!;
        // Both streams are read while the process runs; if one were left until after the wait, a
        // full pipe could block the process and look like a timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            // The scripts start programs of their own, which would outlive a kill of the shell
            // alone.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish within {timeout}");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static void RequireTools()
    {
        // Looks for each tool as a file in the folders of PATH, split at the colon as on Linux.
        var missing = new[] { "rsvg-convert", "desktop-file-validate", "appstreamcli" }
            .Where(t => !Environment.GetEnvironmentVariable("PATH")!.Split(':').Any(d => File.Exists(Path.Combine(d, t))))
            .ToList();
        if (missing.Count == 0)
        {
            return;
        }
        var reason = "the packaging tools are missing: " + string.Join(", ", missing);
        // Where packaging is required, a missing tool fails the test, so that a skip cannot pass
        // unnoticed; elsewhere it only skips.
        if (Environment.GetEnvironmentVariable("LUMBROOK_REQUIRE_PACKAGING") == "1")
        {
            Assert.Fail(reason);
        }
        Skip.If(true, reason);
    }

    [SkippableFact]
    public void The_package_installs_into_a_fresh_prefix_starts_and_uninstalls()
    {
        // Checked before anything is created, so a skip leaves no folder behind and does not wait
        // for the build.
        RequireTools();
        DisplayRequirement.Ensure();
        var root = RepositoryRoot();
        var work = Directory.CreateTempSubdirectory("lumbrook-package-").FullName;
        try
        {
            var made = Run("bash", root, TimeSpan.FromMinutes(10), "tools/package.sh", "--out", Path.Combine(work, "dist"));
            Assert.True(made.Code == 0, made.Output);
            var archive = Assert.Single(Directory.GetFiles(Path.Combine(work, "dist"), "lumbrook-*-linux-x64.tar.gz"));
            Assert.Equal(0, Run("tar", work, TimeSpan.FromMinutes(2), "-xzf", archive).Code);
            // The archive must unpack to a folder with its own name less the ending:
            // lumbrook-X-linux-x64.tar.gz gives lumbrook-X-linux-x64.
            var unpacked = Path.Combine(work, Path.GetFileName(archive)[..^".tar.gz".Length]);

            // The space and the apostrophe both break a path that a script or the desktop entry
            // leaves unquoted.
            var prefix = Path.Combine(work, "family's apps");
            var installed = Run(Path.Combine(unpacked, "install.sh"), work, TimeSpan.FromMinutes(2), "--prefix", prefix);
            Assert.True(installed.Code == 0, installed.Output);
            var entry = Path.Combine(prefix, "share", "applications", "org.lumbrook.Lumbrook.desktop");
            var validated = Run("desktop-file-validate", work, TimeSpan.FromMinutes(1), entry);
            Assert.True(validated.Code == 0, validated.Output);
            // The quotes belong to the expected text: without them the space in the prefix would
            // split the command in two.
            Assert.Contains($"Exec=\"{Path.Combine(prefix, "lib", "lumbrook", "Lumbrook")}\"", File.ReadAllText(entry), StringComparison.Ordinal);
            Assert.True(File.Exists(Path.Combine(prefix, "share", "icons", "hicolor", "256x256", "apps", "org.lumbrook.Lumbrook.png")));
            // Validation stays offline, so the result does not hang on whether outside addresses
            // answer.
            var metadata = Run("appstreamcli", work, TimeSpan.FromMinutes(1), "validate", "--no-net",
                Path.Combine(prefix, "share", "metainfo", "org.lumbrook.Lumbrook.metainfo.xml"));
            Assert.True(metadata.Code == 0, metadata.Output);

            var shot = Path.Combine(work, "installed.png");
            // Started through the installed bin command and not the build output. The data
            // directory lies outside the prefix, which the last assertion relies on.
            var started = Run(Path.Combine(prefix, "bin", "lumbrook"), work, TimeSpan.FromMinutes(2),
                "--data-dir", Path.Combine(work, "data"), "--capture", shot, "--after", "3");
            Assert.True(started.Code == 0, started.Output);
            // The file's existence is not enough; a capture of 10,000 bytes or less counts as
            // empty.
            Assert.True(new FileInfo(shot).Length > 10_000, "the installed program's capture is empty");

            // Run from the unpacked archive with the same prefix, which tells it what to remove.
            var removed = Run(Path.Combine(unpacked, "uninstall.sh"), work, TimeSpan.FromMinutes(1), "--prefix", prefix);
            Assert.True(removed.Code == 0, removed.Output);
            Assert.False(File.Exists(entry));
            Assert.False(Directory.Exists(Path.Combine(prefix, "lib", "lumbrook")));
            Assert.False(File.Exists(Path.Combine(prefix, "bin", "lumbrook")));
            Assert.True(Directory.Exists(Path.Combine(work, "data")), "uninstalling must keep the family's data");
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }
}
