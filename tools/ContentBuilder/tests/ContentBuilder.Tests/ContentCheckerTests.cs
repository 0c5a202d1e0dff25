/*
 * Runs the content checker against small folders built by ContentFixture and against the real
 * content folder. The fault test changes the fixture's JSON nodes or files first and calls Check
 * afterwards, because Check writes the nodes to disk before it reads the folder. Each row of
 * Faults pairs a case of the switch with a fragment of the message it must produce.
 */
using System.Text.Json.Nodes;
using Xunit;

namespace Lumbrook.ContentBuilder.Tests;

public class ContentCheckerTests
{
    [Fact]
    public void A_sound_book_folder_passes()
    {
        using var fixture = new ContentFixture();
        Assert.Empty(fixture.Check());
    }

    public static TheoryData<string, string> Faults => new()
    {
        { "missing-asset", "no asset has the GUID" },
        { "numbering-gap", "numbered 5 after 1" },
        { "short-word-list", "the word list has 3 words" },
        { "escaping-file", "must be a relative path inside" },
        { "page-kind", "cannot show a Base page" },
        { "label", "carries the label \"Books\"" },
        { "broken-picture", "picture does not decode" },
        { "no-start", "no page starts the numbering" },
        { "wrong-reference-type", "is a AudioClip, not a Texture" },
        { "duplicate-guid", "used twice" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_reported(string fault, string expected)
    {
        using var fixture = new ContentFixture();
        var assets = fixture.BookCatalog["assets"]!.AsArray();
        switch (fault)
        {
            case "missing-asset":
                // Index 5 is the Page02 picture, which the last page still refers to by GUID.
                assets.RemoveAt(5);
                break;
            case "numbering-gap":
                fixture.Pages[2]!["PageNumber"] = 5;
                break;
            case "short-word-list":
                fixture.Book["WordSearchContent"] = new JsonArray("apple", "berry", "melon");
                break;
            case "escaping-file":
                assets[1]!["file"] = "../../escape.jpg";
                break;
            case "page-kind":
                // The book type and its TYPE tag change together, so the two still agree and the
                // page kind is what stands out.
                fixture.Book["content"]!["bookType"] = "TYPE_KS2PICTURE";
                fixture.Book["FilterTagCollection"]!["FilterTags"]![0]!["Tag"] = "TYPE_KS2PICTURE";
                fixture.Pages[2]!["type"] = "Base";
                break;
            case "label":
                assets[0]!["labels"] = new JsonArray();
                break;
            case "broken-picture":
                // Check rewrites only JSON files, so this damaged picture is still there when the
                // checker runs.
                File.WriteAllText(Path.Combine(fixture.BookFolder, "english", "pages", "page01.jpg"), "not a picture");
                break;
            case "no-start":
                fixture.Pages[1]!["TogglePageNumber"] = "NULL";
                break;
            case "wrong-reference-type":
                // A JsonNode can have only one parent, so the GUID is read out as a string instead
                // of moving the node.
                fixture.Pages[1]!["backgroundImage"] = fixture.Pages[1]!["pageAudio"]!.GetValue<string>();
                break;
            case "duplicate-guid":
                assets[2]!["guid"] = assets[1]!["guid"]!.GetValue<string>();
                break;
            default:
                // A row without a matching case stops here instead of checking an undamaged
                // folder.
                throw new ArgumentOutOfRangeException(nameof(fault));
        }

        var problems = fixture.Check();
        // One change may break several rules, so the expected message need only be among the
        // problems.
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void The_built_in_content_passes()
    {
        // Seven steps up lead from bin/configuration/framework through the test project, tests,
        // ContentBuilder and tools to the repository root.
        var content = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "..", "..", "content"));
        Assert.True(File.Exists(Path.Combine(content, "catalog.json")), $"no catalogue at {content}");
        var stories = Path.GetFullPath(Path.Combine(content, "..", "tools", "ContentBuilder", "stories"));
        var checker = new Checking.ContentChecker(content, stories);
        checker.Run();
        Assert.Empty(checker.Problems);
    }
}
