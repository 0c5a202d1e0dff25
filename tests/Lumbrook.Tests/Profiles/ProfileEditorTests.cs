/*
 * Walks through the profile editor slide by slide: welcome, name, age, colour and icon. The
 * fixture without children opens the editor by itself with the welcome as slide 0, while the one
 * with a child waits for the create button and starts at slide 1. The tests send keys or call the
 * editor directly, then check which slide is active, which buttons are enabled and, at the end,
 * what is on disk.
 */
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook.Tests.Profiles;

public sealed class ProfileEditorTests
{
    [Fact]
    public void The_first_profile_is_made_with_the_keyboard_from_the_welcome_slide_and_saved_under_a_fresh_guid()
    {
        using var f = new ProfileScreenFixture();
        var editor = f.Editor;
        // With no profile stored, the editor is open from the start; there is no create button to
        // click first.
        Assert.True(editor.FirstAccount);
        Assert.Equal(0, editor.ActiveScreenInt);
        Assert.True(editor.ExitButton!.Object.ActiveSelf);
        Assert.False(editor.BackButton!.Object.ActiveSelf);
        Assert.True(editor.FrontCircle!.ActiveSelf);

        f.Key(Key.Enter);
        Assert.IsType<ProfileNameScreen>(editor.ActiveSlide);
        Assert.False(editor.ForwardButton!.Interactable);
        f.Type("   ");
        Assert.False(editor.ForwardButton.Interactable);
        // Enter obeys the same rule as the forward button: with only spaces typed it does not
        // leave the slide.
        f.Key(Key.Enter);
        Assert.IsType<ProfileNameScreen>(editor.ActiveSlide);
        // Two of the three spaces are removed and one stays, so the name typed next becomes " Ann
        // " with a space on both sides.
        f.Key(Key.Backspace);
        f.Key(Key.Backspace);
        // Spaces around the letters are kept as typed.
        f.Type("Ann ");
        Assert.True(editor.ForwardButton.Interactable);
        f.Key(Key.Enter);

        Assert.IsType<ProfileAgeScreen>(editor.ActiveSlide);
        Assert.False(editor.ForwardButton.Interactable);
        f.Key(Key.Right);
        f.Key(Key.Right);
        f.Key(Key.Down);
        // Right, Right and Down end on the tile for 9; this age also decides the order of the
        // pictures on the last slide.
        Assert.Equal(9, editor.Model.AgeBracket);
        f.Key(Key.Enter);

        Assert.IsType<ProfileColourScreen>(editor.ActiveSlide);
        f.Click("Colour 8E5FD0FF");
        Color.TryParseHex("8E5FD0FF", out var purple);
        // The chosen colour is applied at once to the header, the crosses and even the name slide
        // already passed, not only when the profile is saved.
        Assert.Equal(purple, editor.HeaderImage!.Color);
        Assert.Equal(purple, editor.ExitImageCross!.Color);
        Assert.Equal(purple, editor.ConfirmImageCross!.Color);
        var name = Assert.Single(editor.Slides.OfType<ProfileNameScreen>());
        Assert.All(new[] { name.Back1!, name.Back2!, name.Back3! }, i => Assert.Equal(purple, i.Color));
        var colours = Assert.Single(editor.Slides.OfType<ProfileColourScreen>());
        // Only the six digits for red, green and blue are compared, so a ring may have a different
        // alpha.
        Assert.All(colours.Colours.Keys, t => Assert.Equal(purple.ToHex()[..6], t.SelectionRing!.Color.ToHex()[..6]));
        f.Key(Key.Enter);

        // Aged 9: the older children's pictures come first.
        var icons = Assert.IsType<ProfileIconSelectionScreen>(editor.ActiveSlide);
        Assert.Equal(0, icons.gridContentHolderKS2!.SiblingIndex);
        Assert.False(editor.ConfirmButton!.Interactable);
        // Nothing is selected when the slide opens; the first Right selects the first tile, which
        // enables Confirm.
        f.Key(Key.Right);
        Assert.True(editor.ConfirmButton.Interactable);
        var chosen = icons.Icons[icons.OrderedTiles[0]].AssetGUID;
        Assert.Contains(chosen, icons.OrderedTiles.Take(9).Select(t => icons.Icons[t].AssetGUID));
        f.Key(Key.Enter);
        f.Settle();

        var saved = Assert.Single(f.OnDisk);
        // Format "D" is the form with hyphens and without braces; the ID also has to be lower
        // case, as it serves as the file name below.
        Assert.True(Guid.TryParseExact(saved.ID, "D", out _));
        Assert.Equal(saved.ID, saved.ID.ToLowerInvariant());
        Assert.True(File.Exists(Path.Combine(f.Host.DataFolder, "ChildAccounts", saved.ID + ".json")));
        Assert.Equal((" Ann ", 9, "8E5FD0FF", chosen), (saved.Name, saved.AgeBracket, saved.FavouriteColour, saved.iconRef));
        // A newly made profile becomes the active child without being chosen from the list.
        Assert.Equal(saved.ID, ProfileManager.Instance!.ActiveChild!.ID);
        Assert.Equal(["Profile -  Ann ", "Create New Profile Button"], f.Cells());
    }

    [Fact]
    public void Leaving_the_first_editor_saves_nothing_and_shows_only_the_create_button_which_reopens_it_on_the_welcome_slide()
    {
        using var f = new ProfileScreenFixture();
        var editor = f.Editor;
        var closed = 0;
        // Counts the closing event, so that a popup that ended twice would show up as 2.
        editor.PopUpClosed += () => closed++;
        f.Key(Key.Enter);
        f.Type("Zed");
        // Escape goes back one slide while there is one, here from the name to the welcome; the
        // second Escape, on slide 0, closes the editor.
        f.Key(Key.Escape);
        Assert.Equal(0, editor.ActiveScreenInt);
        f.Key(Key.Escape);
        f.Settle();
        Assert.Empty(PopUpManager.Instance!.PopUps);
        // Both kinds of end marker sit on the closing state; the popup ends once.
        Assert.Equal(1, closed);
        Assert.False(editor.IsAlive);
        Assert.Empty(f.OnDisk);
        Assert.Equal(["Create New Profile Button"], f.Cells());
        f.Click("Create New Profile Button");
        Assert.Equal(0, f.Editor.ActiveScreenInt);
    }

    [Fact]
    public void With_a_profile_the_editor_skips_the_welcome_and_younger_children_see_their_pictures_first()
    {
        using var f = new ProfileScreenFixture("SelectProfile", ("ada", "Ada", 5));
        f.Click("Create New Profile Button");
        var editor = f.Editor;
        // The welcome keeps its place as slide 0 and is only passed over, so the name is slide 1
        // here as well.
        Assert.Equal(1, editor.ActiveScreenInt);
        Assert.False(editor.FrontCircle!.ActiveSelf);
        Assert.True(editor.ExitButton!.Object.ActiveSelf);
        // The name is the first slide in this case, so it shows Exit instead of Back, and the
        // welcome's breadcrumb is hidden.
        Assert.False(editor.BackButton!.Object.ActiveSelf);
        Assert.False(editor.BreadCrumb!.Children[0].ActiveSelf);
        editor.Model.AgeBracket = 6;
        // Called directly, Forward moves on although no name was typed and no colour picked; three
        // calls lead from the name to the icons.
        editor.Forward();
        editor.Forward();
        editor.Forward();
        var icons = Assert.IsType<ProfileIconSelectionScreen>(editor.ActiveSlide);
        Assert.Equal(0, icons.gridContentHolderKS1!.SiblingIndex);
        Assert.False(editor.ForwardButton!.Object.ActiveSelf);
        Assert.True(editor.ConfirmButton!.Object.ActiveSelf);
        // At the end the same slide opens again.
        editor.Forward();
        Assert.Same(icons, editor.ActiveSlide);
    }
}
