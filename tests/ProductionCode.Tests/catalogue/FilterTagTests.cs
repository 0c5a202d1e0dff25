/*
 * Checks the tag vocabulary that books are filtered by: looking entries up in a
 * FilterTagCollection, matching one list of tags against another, the labels for age brackets and
 * the naming of the tag constants. Four static tags form one shared collection, and the tests
 * compare by reference, so they prove that the collection hands out its own entries and not equal
 * copies. The last test walks the constants by reflection, so a new constant must keep the naming
 * rule and raise the expected count.
 */
using System.Reflection;

namespace Lumbrook.Tests.Catalogue;

public sealed class FilterTagTests
{
    private static readonly FilterTag Picture = new(BookTagType.TYPE, TagConstants.TYPE_PICTURE);
    private static readonly FilterTag Age = new(BookTagType.DISPLAYAGE, TagConstants.DISPLAYAGE_A0_4, 3);
    private static readonly FilterTag FirstAuthor = new(BookTagType.AUTHOR, TagConstants.AUTHOR_ZANDELLUMBROOK);
    private static readonly FilterTag SecondAuthor = new(BookTagType.AUTHOR, TagConstants.AUTHOR_ZANDELKNOTWISE);

    private readonly FilterTagCollection _tags = new([Picture, Age, FirstAuthor, SecondAuthor]);

    [Fact]
    public void Look_ups_match_text_exactly_and_give_the_first_entry()
    {
        Assert.True(_tags.Contains("TYPE_PICTURE"));
        Assert.False(new FilterTagCollection([new FilterTag(BookTagType.TYPE, TagConstants.TYPE_KS2PICTURE)]).Contains("TYPE_PICTURE"));
        Assert.False(_tags.Contains("type_picture"));
        Assert.Same(FirstAuthor, _tags.FindFilterTag(BookTagType.AUTHOR));
        Assert.Same(Age, _tags.FindFilterTag("DISPLAYAGE_A0_4"));
        Assert.Null(_tags.FindFilterTag(BookTagType.GENRE));
        Assert.Equal([FirstAuthor, SecondAuthor], _tags.FindFilterTags(BookTagType.AUTHOR));
        Assert.Empty(_tags.FindFilterTags(BookTagType.KEYSTAGE));
        Assert.Equal(-1, new FilterTag().CustomOrder);
    }

    [Fact]
    public void CompareTags_gives_this_collections_entries_in_the_order_asked_repeats_included()
    {
        // Age matches although it carries order 3 and the asked tag gives none, so the order plays
        // no part. The GENRE entry reuses Picture's text under another kind and finds nothing, and
        // A0_2 is not in the collection. That leaves three results of five.
        var asked = new List<FilterTag>
        {
            new(BookTagType.AUTHOR, TagConstants.AUTHOR_ZANDELKNOTWISE),
            new(BookTagType.DISPLAYAGE, TagConstants.DISPLAYAGE_A0_4),
            new(BookTagType.GENRE, TagConstants.TYPE_PICTURE),
            new(BookTagType.DISPLAYAGE, TagConstants.DISPLAYAGE_A0_2),
            new(BookTagType.DISPLAYAGE, TagConstants.DISPLAYAGE_A0_4),
        };

        var found = _tags.CompareTags(asked);

        Assert.Equal(3, found.Count);
        Assert.Same(SecondAuthor, found[0]);
        Assert.Same(Age, found[1]);
        Assert.Same(Age, found[2]);
        Assert.Empty(_tags.CompareTags([]));
    }

    [Fact]
    public void A_collection_made_from_an_array_shares_its_tags()
    {
        FilterTag[] source = [Picture, Age];
        var collection = new FilterTagCollection(source);
        // Overwriting the array slot afterwards must not reach the collection: it keeps its own
        // list but holds the same tag objects.
        source[0] = Age;

        Assert.Same(Picture, collection.FilterTags[0]);
        Assert.Empty(new FilterTagCollection().FilterTags);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, null)]
    [InlineData(2, "<2")]
    [InlineData(3, "3")]
    [InlineData(11, "11")]
    [InlineData(12, "12+")]
    [InlineData(13, null)]
    public void Age_brackets_have_labels_from_2_to_12_only(int bracket, string? label)
    {
        Assert.Equal(label, DataConstants.UserAgeRangeIntToStr.GetValueOrDefault(bracket));
        // Brackets 2 to 12 make eleven entries; a bracket outside them yields null from the lookup
        // above.
        Assert.Equal(11, DataConstants.UserAgeRangeIntToStr.Count);
    }

    [Fact]
    public void Every_tag_constant_is_its_own_name_and_starts_with_its_kind()
    {
        var fields = typeof(TagConstants).GetFields(BindingFlags.Public | BindingFlags.Static);
        Assert.Equal(19, fields.Length);
        foreach (var field in fields)
        {
            var value = (string)field.GetValue(null)!;
            Assert.Equal(field.Name, value);
            Assert.Contains(Enum.GetNames<BookTagType>(), kind => value.StartsWith(kind + "_", StringComparison.Ordinal));
        }
        // IsLiteral holds for const fields, which is what lets these names stand in attribute
        // arguments and switch labels.
        Assert.True(typeof(TagConstants).GetField(nameof(TagConstants.DISPLAYAGE_A5_7))!.IsLiteral);
    }
}
