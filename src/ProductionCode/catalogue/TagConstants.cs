/*
 * Gives code one shared spelling for each tag string, grouped by the prefix before the first
 * underscore, with no logic and no state that changes.
 */
namespace Lumbrook;

/// <summary>The tag vocabulary. Each constant's value is its own name.</summary>
public static class TagConstants
{
    /// <summary>
    /// Being const, these values are copied into calling assemblies when those compile, so a
    /// changed value reaches them only after a rebuild.
    /// </summary>
    public const string DISPLAYAGE_A0_2 = "DISPLAYAGE_A0_2";
    public const string DISPLAYAGE_A0_4 = "DISPLAYAGE_A0_4";
    public const string DISPLAYAGE_A5_7 = "DISPLAYAGE_A5_7";
    public const string DISPLAYAGE_A8_12 = "DISPLAYAGE_A8_12";

    /// <summary>
    /// Read from the field at run time, so unlike the const tags above these cannot serve as case
    /// labels or attribute arguments.
    /// </summary>
    public static readonly string TYPE_NOVEL = "TYPE_NOVEL";
    public static readonly string TYPE_HYBRID = "TYPE_HYBRID";
    public static readonly string TYPE_PICTURE = "TYPE_PICTURE";
    public static readonly string TYPE_KS2PICTURE = "TYPE_KS2PICTURE";
    public static readonly string TYPE_KNOTWISE = "TYPE_KNOTWISE";

    public static readonly string GENRE_G1 = "GENRE_G1";
    public static readonly string GENRE_G2 = "GENRE_G2";
    public static readonly string GENRE_G3 = "GENRE_G3";
    public static readonly string GENRE_G4 = "GENRE_G4";

    public static readonly string KEYSTAGE_EYFS = "KEYSTAGE_EYFS";
    public static readonly string KEYSTAGE_KS1 = "KEYSTAGE_KS1";
    public static readonly string KEYSTAGE_KS2 = "KEYSTAGE_KS2";

    /// <summary>
    /// This value is also the start of the next one, so a prefix or substring test for it would
    /// match both; compare whole strings.
    /// </summary>
    public static readonly string AUTHOR_ZANDELLUMBROOK = "AUTHOR_ZANDELLUMBROOK";
    public static readonly string AUTHOR_ZANDELLUMBROOK_NONFICTION = "AUTHOR_ZANDELLUMBROOK_NONFICTION";

    /// <summary>The author tag of the Knotwise puzzle books.</summary>
    public static readonly string AUTHOR_ZANDELKNOTWISE = "AUTHOR_ZANDELKNOTWISE";
}
