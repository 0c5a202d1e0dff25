namespace Lumbrook;

/// <summary>A section showing every book of its panel.</summary>
public class DefaultSection : PanelSection
{
    public override List<BookData> FilterData(List<BookData> books) => books;
}
