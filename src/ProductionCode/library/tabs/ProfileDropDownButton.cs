namespace Lumbrook;

/// <summary>A view button of the profile drop-down (all books, favourites, progress).</summary>
public class ProfileDropDownButton : DropDownButton
{
}
