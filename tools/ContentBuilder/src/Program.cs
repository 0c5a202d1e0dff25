/*
 * Runs the content builder from the command line: it builds the catalogue and then checks it, only
 * checks one, or draws a sheet of clip art. Main turns expected failures into an error line and
 * exit code 1, while Run reads the arguments and picks the mode. Build writes the shared assets
 * first, then each selected book, then the top catalogue that links them, and last the overview
 * sheets, which read the finished books. Its exit code comes from ContentChecker, run over the
 * folder just written.
 */
using Lumbrook.ContentBuilder.Audio;
using Lumbrook.ContentBuilder.Checking;
using Lumbrook.ContentBuilder.Drawing;
using Lumbrook.ContentBuilder.Output;
using Lumbrook.ContentBuilder.Stories;
using SkiaSharp;

namespace Lumbrook.ContentBuilder;

internal static class Program
{
    private const string Usage = """
        Regenerates the built-in catalogue from the sources in tools/ContentBuilder.

          ContentBuilder [--out DIR] [--only FOLDER[,FOLDER...]] [--skip-audio]
              build everything into DIR (default: content), then check it
          ContentBuilder --check [DIR]
              re-read a catalogue folder and report every problem (exit 1 when there is one)
          ContentBuilder --check-book BOOKDIR [--check DIR]
              check one added book folder together with the built-in catalogue
          ContentBuilder --clipsheet OUT.png FILE...
              draw clip-art files side by side, to choose art for a story
        """;

    private static int Main(string[] args)
    {
        // These four exception types are reported by message alone, such as the
        // InvalidDataException TextPanel.Fit throws for a text that does not fit. Other exceptions
        // escape with their stack trace.
        try
        {
            return Run(args);
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException or InvalidOperationException or FormatException)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 1;
        }
    }

    private static int Run(string[] args)
    {
        // Found before the arguments are read, so even --help needs the source folder. The
        // repository is two levels above it, and the default content folder hangs from there, not
        // from the current directory.
        var source = FindSourceFolder();
        var repository = Path.GetFullPath(Path.Combine(source, "..", ".."));
        string? output = null;
        string? check = null;
        var only = new HashSet<string>(StringComparer.Ordinal);
        var skipAudio = false;
        var books = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length: output = args[++i]; break;
                // Repeated --only options add up, and the names must match a story's Folder in
                // exact case.
                case "--only" when i + 1 < args.Length: only.UnionWith(args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries)); break;
                case "--skip-audio": skipAudio = true; break;
                case "--check-book" when i + 1 < args.Length: books.Add(Path.GetFullPath(args[++i])); break;
                // The folder is optional: a next argument starting with "--" is left to be read as
                // an option, and the repository's content folder is checked.
                case "--check": check = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : Path.Combine(repository, "content"); break;
                // Takes everything after the output name as clip files and returns at once, so
                // this option has to come last.
                case "--clipsheet" when i + 1 < args.Length: return ClipSheet(args[i + 1], args.Skip(i + 2).ToList());
                case "--help" or "-h": Console.WriteLine(Usage); return 0;
                // An option that lacks its value also lands here, because its "when" guard fails:
                // a trailing --out is reported as unknown, with exit code 2.
                default: Console.Error.WriteLine($"Unknown argument {args[i]}\n\n{Usage}"); return 2;
            }
        }

        // Either check option means nothing is built, and --out, --only and --skip-audio then have
        // no effect.
        if (check is not null || books.Count > 0)
        {
            return new ContentChecker(Path.GetFullPath(check ?? Path.Combine(repository, "content")), Path.Combine(source, "stories"), books).Run();
        }

        var outFolder = Path.GetFullPath(output ?? Path.Combine(repository, "content"));
        return Build(source, outFolder, repository, only, skipAudio);
    }

    private static int Build(string source, string outFolder, string repository, HashSet<string> only, bool skipAudio)
    {
        // The renderer, the build context and the licence overview share this one instance; its
        // Used is read only after the books are built.
        var clips = new ClipArt();
        var voices = Json.Read<Dictionary<string, VoiceSettings>>(Path.Combine(source, "data", "voices.json"));
        var context = new BuildContext
        {
            SourceFolder = source,
            OutputFolder = outFolder,
            Clips = clips,
            Composer = new PageComposer(new SceneRenderer(clips)),
            Narrator = new Narrator(voices, Path.Combine(source, "obj", "content-cache", "narration")),
            SkipAudio = skipAudio,
        };
        Directory.CreateDirectory(outFolder);
        var stories = StoryLibrary.Load(Path.Combine(source, "stories"));
        var top = new CatalogWriter(outFolder);
        var app = new AppContentBuilder(context, top);
        Console.WriteLine("Languages, strings, art, sounds and fonts");
        app.BuildLanguages();
        app.BuildRepository();
        app.BuildStrings();
        app.BuildArt();
        app.BuildProfileOptions();
        app.BuildSounds();
        app.CopyFonts();

        var editions = new List<BookBuilder.Edition>();
        var builder = new BookBuilder(context);
        foreach (var story in stories)
        {
            // Linked before the --only filter, so a partial build still lists the books it leaves
            // untouched.
            top.IncludeCatalog($"books/{story.Folder}/catalog.json");
            if (only.Count > 0 && !only.Contains(story.Folder))
            {
                continue;
            }

            Console.WriteLine($"Book {story.Folder}");
            editions.AddRange(builder.Build(story));
        }

        // Saved after the loop, since the file holds the links and assets collected up to this
        // moment.
        top.Save();
        // Only a full build may do this: under --only, the editions and used clips cover just the
        // chosen books, and the overviews would lose the rest.
        if (only.Count == 0)
        {
            RemoveStaleBooks(outFolder, stories);
            Licences.WriteOverview(outFolder, clips.Used);
            CatalogueSheet.Write(Path.Combine(repository, "docs", "catalogue.png"), editions, context.LanguageCodes);
            var sheets = Path.Combine(repository, "docs", "pages");
            Directory.CreateDirectory(sheets);
            // Deletes page sheets whose file name no longer matches a story's folder.
            foreach (var stale in Directory.GetFiles(sheets, "*.jpg").Where(f => !stories.Any(s => s.Folder == Path.GetFileNameWithoutExtension(f))))
            {
                File.Delete(stale);
            }

            foreach (var story in stories)
            {
                PagesSheet.Write(sheets, outFolder, story);
            }
        }

        foreach (var edition in editions)
        {
            Console.WriteLine($"  {edition.Story.DisplayAge,-16} {edition.Story.Type,-16} {edition.Language,-8} {edition.Pages,2} pages, {edition.NarratedPages,2} clips  {edition.Title}");
        }

        return new ContentChecker(outFolder, Path.Combine(source, "stories")).Run();
    }

    private static void RemoveStaleBooks(string outFolder, List<StoryDefinition> stories)
    {
        var books = Path.Combine(outFolder, "books");
        foreach (var folder in Directory.GetDirectories(books))
        {
            // A folder under books that matches no story is deleted with all its contents, so a
            // book placed there by hand does not survive a full build.
            if (!stories.Any(s => s.Folder == Path.GetFileName(folder)))
            {
                Console.WriteLine($"Removing {folder}: no story file for it");
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>The folder holding ContentBuilder.csproj, found upwards from the running program.</summary>
    private static string FindSourceFolder()
    {
        // Starts at the program's own folder, usually below bin, and climbs until the project file
        // turns up or the root has no parent.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ContentBuilder.csproj")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Cannot find tools/ContentBuilder; run the builder with dotnet run --project tools/ContentBuilder");
    }

    /// <summary>Renders the named clip-art files side by side so that they can be judged before use.</summary>
    private static int ClipSheet(string output, List<string> files)
    {
        var clips = new ClipArt();
        var cells = new List<(string, Action<SKCanvas, SKRect>)>();
        foreach (var file in files)
        {
            // Relative names are resolved against the clip-art root, and absolute ones are turned
            // back into paths relative to it, so both spellings name the same clip.
            var rel = Path.GetRelativePath(ClipArt.Root, Path.GetFullPath(file, ClipArt.Root));
            cells.Add((Path.GetFileNameWithoutExtension(rel), (canvas, rect) =>
            {
                using var bg = new SKPaint { Color = new SKColor(0xcf, 0xe8, 0xf7) };
                canvas.DrawRect(rect, bg);
                var w = clips.WidthAt(rel, rect.Height * 0.9f);
                // The clip takes 90% of the height unless that makes it wider than 95% of the
                // cell. In a 200 by 200 rect, a clip 360 wide at height 180 shrinks to 180 * 190 /
                // 360 = 95.
                var h = w > rect.Width * 0.95f ? rect.Height * 0.9f * rect.Width * 0.95f / w : rect.Height * 0.9f;
                clips.Draw(canvas, rel, rect.MidX, rect.MidY + h / 2, h);
            }));
        }

        using var bitmap = ContactSheet.Build(cells, 6, 200, 200, Fonts.Regular, new SKColor(0xff, 0xf8, 0xec));
        ImageFiles.SavePng(bitmap, output);
        return 0;
    }
}
