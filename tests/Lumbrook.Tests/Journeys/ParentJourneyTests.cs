/*
 * Plays one scripted run of the real executable, then judges it by what it left behind: the child
 * profiles saved in the journey's data folder and the entries held by the feedback service. The
 * service has to be up before the script starts, because its address reaches the application
 * through an environment variable. Screenshots are taken along the way, but no assertion reads
 * them.
 */
using System.Text.Json;
using Lumbrook.Engine.Raylib.Tests;
using Lumbrook.Tests.Parents;

namespace Lumbrook.Tests.Journeys;

/// <summary>
/// A parent in the real window, keyboard and mouse only, from an empty data folder: two children's
/// profiles, the times-table gate, hiding a book for one child, and feedback sent to the feedback
/// service running on loopback.
/// </summary>
public sealed class ParentJourneyTests
{
    private const string Farm = "peekaboofarmenglish";

    [SkippableTheory]
    [InlineData(1280, 800)]
    [InlineData(800, 1280)]
    public async Task A_parent_passes_the_gate_hides_a_book_for_one_child_and_sends_feedback(int width, int height)
    {
        DisplayRequirement.Ensure();
        await using var service = await FeedbackEndpoint.ServiceAsync();
        using var journey = new Journey("parent", width, height);
        journey.Environment["LUMBROOK_FEEDBACK_URL"] = service.BaseAddress;
        // NewProfile expects the editor open on its name slide: Enter on the welcome gets there
        // for Maya, the create button for Leo. The last wait leaves time for the feedback to go
        // out before quit.
        journey.Run($"""
            wait 2.5
            key Enter
            {Journey.NewProfile("Maya", 2)}
            click "Create New Profile Button"
            {Journey.NewProfile("Leo", 2)}
            capture profiles
            click "SettingsButton"
            waitfor "Question" 10
            wait 0.6
            capture gate
            solve "Question"
            wait 0.3
            key Enter
            waitfor "ManageBooksButton" 10
            wait 1
            capture settings
            click "ManageBooksButton"
            waitfor "Profile - Maya" 10
            wait 1
            click "Profile - Maya"
            waitfor "Book {Farm}" 10
            wait 1.5
            capture hiding
            click "Book {Farm}"
            wait 0.5
            capture hidden
            key Escape
            waitfor "Profile - Leo" 10
            wait 1
            key Escape
            waitfor "FeedbackButton" 10
            wait 1
            click "FeedbackButton"
            wait 0.8
            type "The owl book is our favourite."
            click "SubmitFeedback"
            wait 0.4
            capture feedback
            wait 2.5
            quit
            """);

        // The handler reads from a static folder, so it must point at the journey's data before
        // the lookup.
        Lumbrook.ProfileDataHandler.DataFolder = journey.DataFolder;
        var children = Lumbrook.ProfileDataHandler.FindChildProfile(Lumbrook.ProfileManager.DeviceParentName)!;
        Assert.Contains(Farm, children.Single(c => c.Name == "Maya").DisabledBooks);
        // Leo has the same age as Maya, so only her own setting can account for the difference.
        Assert.DoesNotContain(Farm, children.Single(c => c.Name == "Leo").DisabledBooks);
        using var list = JsonDocument.Parse(await service.ListAsync());
        // Single also fails if the feedback arrived twice.
        Assert.Equal("The owl book is our favourite.", Assert.Single(list.RootElement.EnumerateArray()).GetProperty("feedback").GetString());
    }
}
