using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Rendering;

namespace JigsawEngine;

/// <summary>Frees a piece's picture when the piece goes away, so its GPU copy is released too.</summary>
public sealed class PieceCleanup : Component
{
    public Picture? Picture { get; set; }

    /// <inheritdoc />
    protected override void OnDestroy() => Picture?.Dispose();
}
