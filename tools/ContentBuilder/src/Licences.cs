using System.Text;

namespace Lumbrook.ContentBuilder;

/// <summary>Writes the licence texts that ship beside third-party files, and the licence overview of the content folder.</summary>
internal static class Licences
{
    private const string AndikaCopyright = "/usr/share/doc/fonts-sil-andika/copyright";

    /// <summary>The SIL Open Font License text of Andika, taken from the installed package's copyright file.</summary>
    public static string AndikaLicence()
    {
        if (!File.Exists(AndikaCopyright))
        {
            throw new FileNotFoundException($"{AndikaCopyright} not found (install fonts-sil-andika)");
        }

        var lines = File.ReadAllLines(AndikaCopyright);
        // Takes the last matching line because in this file format an earlier one may only name
        // the licence for a group of files, with the full text in a later paragraph.
        var start = Array.FindLastIndex(lines, l => l.StartsWith("License: OFL-1.1", StringComparison.Ordinal));
        var text = new StringBuilder();
        // The licence body is indented, so the first line that is neither indented nor empty ends
        // it.
        for (var i = start + 1; i < lines.Length && (lines[i].StartsWith(' ') || lines[i].Length == 0); i++)
        {
            // Removes the one space of indentation. A line holding only a dot stands for a blank
            // line in this format, so " ." becomes an empty line.
            var line = lines[i].Length > 0 ? lines[i][1..] : "";
            text.Append(line == "." ? "" : line).Append('\n');
        }

        return text.ToString().TrimEnd() + "\n";
    }

    public static void WriteOverview(string contentFolder, IEnumerable<string> clipArt)
    {
        var text = new StringBuilder();
        // The text ends with two empty lines because a raw string drops its last line break; one
        // blank line then separates the list from the paragraph.
        text.Append("""
            # Licences of the built-in content

            ## Our own work

            The stories, their translations, the page pictures, covers and previews as composed, the drawn
            backgrounds, flags, icons, badges and profile pictures, the narration clips and the sounds in this
            folder are the Lumbrook project's own work, made by the content builder in `tools/ContentBuilder`
            from the sources kept there. They ship under the same terms as the rest of the project.

            Narration was spoken by speech synthesisers (festival with the CMU US SLT HTS voice for English,
            espeak-ng for the other languages); the recordings are generated from our own texts.

            ## Third-party files

            | What | Where | Licence |
            |---|---|---|
            | Andika typeface (regular, bold, italic, bold italic), SIL International | `fonts/Andika-*.ttf` | SIL Open Font License 1.1, text in `fonts/OFL.txt` |
            | Clip art from the Open Clip Art Library, as packaged by Debian (`openclipart-svg`) | drawn into the pictures under `books/` and `profile-icons/` | Public domain: the package's copyright file states that every image is released under the Creative Commons Public Domain Dedication, so no licence file needs to travel with it |

            The clip-art files used, relative to `/usr/share/openclipart/svg`:


            """);
        // Ordinal order keeps the file identical between builds, whatever order the clips were
        // used in and whatever the culture.
        foreach (var file in clipArt.Order(StringComparer.Ordinal))
        {
            text.Append("- `").Append(file).Append("`\n");
        }

        File.WriteAllText(Path.Combine(contentFolder, "LICENSES.md"), text.ToString());
    }
}
