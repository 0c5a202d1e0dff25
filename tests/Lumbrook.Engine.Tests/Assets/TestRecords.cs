/*
 * Record types for the asset store tests, whose public fields are filled from JSON by name, enums
 * included.
 */
using Lumbrook.Engine.Assets;

namespace Lumbrook.Engine.Tests.Assets;

public enum Flavour
{
    Plain = 0,
    Sweet = 1,
}

public class Sticker
{
    public string Name = string.Empty;
    public Flavour Flavour;
    public AssetReferencePicture? Picture;
}

public class StickerBook
{
    public string Title = string.Empty;
    public Sticker? Favourite;
    public List<Sticker?> Stickers = [];
}
