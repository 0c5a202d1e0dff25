/*
 * Extends the tile's picture setup, which the inherited Init calls once the book is stored, so the
 * reading bar is worked out whenever a tile is given a book and nothing here updates it
 * afterwards.
 */
using Lumbrook.Engine.Assets;
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>A book tile with a bar showing how far the child has read.</summary>
public class ProgressLibraryItem : LibraryItemDisplay
{
    public ScreenObject? ProgressBar;
    public Image? ProgressBarImage;

    protected override void SetupImages(List<KeyValuePair<AssetReferencePicture, Image>> pictures, AssetReferencePicture? newBadge, AssetReferencePicture? favouriteBadge)
    {
        base.SetupImages(pictures, newBadge, favouriteBadge);
        if (ProgressBar is null)
        {
            return;
        }
        var book = _data!;
        var profiles = ProfileManager.Instance;
        var hasEntry = profiles?.ActiveChild?.BookReadProgressIndices?.ContainsKey(book.Id) == true;
        if (!hasEntry || ProgressBarImage is null)
        {
            ProgressBar.SetActive(false);
            return;
        }
        var progress = profiles!.ReadingProgress.CalculateProgressFromLastReadPage(book);
        // Both ends are excluded: 0 and 1 hide the bar, while 0.4 shows it.
        var partway = progress > 0 && progress < 1;
        ProgressBar.SetActive(partway);
        if (partway)
        {
            // Puts the image's right anchor at the fraction of its parent's width, so 0.25 lands a
            // quarter across.
            ProgressBarImage.Transform.AnchorMax = new Vector2(progress, 1);
        }
    }
}
