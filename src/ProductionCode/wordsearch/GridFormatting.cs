using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>The padding the word search grid keeps on its left and top.</summary>
public class GridFormatting : Component
{
    public int PaddingValue = 20;
}
