/*
 * Builds the screen objects for a puzzle that has already been cut. CreatePuzzleFromImage clamps
 * the settings and runs CutPieces, which fills puzzleGrid, before CreateObjects turns each grid
 * element into a child of a new root. Sizes go from picture pixels to puzzle units through
 * pixelsPerUnit, then to canvas units through unitSize. The finished controller goes back to the
 * caller, which copies the remaining play settings onto it.
 */
using System.Globalization;
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Rendering;

namespace JigsawEngine;

public sealed partial class PuzzleGenerator_Runtime
{
    /// <summary>The puzzle root's name for a picture and a grid size.</summary>
    public static string PuzzleName(string pictureName, int cols, int rows) =>
        string.Create(CultureInfo.InvariantCulture, $"Puzzle_{pictureName}_{cols}x{rows}");

    private PuzzleController CreateObjects(Picture picture)
    {
        var holder = parent is { IsAlive: true } p ? p : Object;
        var root = holder.CreateChild(PuzzleName(Path.GetFileNameWithoutExtension(picture.Name), cols, rows));
        root.Transform.AnchorMin = root.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
        root.Transform.Pivot = new Vector2(0.5f, 0.5f);
        root.Transform.SizeDelta = Vector2.Zero;
        root.Transform.AnchoredPosition = Vector2.Zero;
        var ppu = (float)pixelsPerUnit;
        var u = unitSize;
        // Cell size in puzzle units: an 800-pixel-wide picture in 4 columns at 100 pixels per unit
        // gives 2.
        var cw = picture.Width / (float)cols / ppu;
        var ch = picture.Height / (float)rows / ppu;
        var offset = anchoring == PuzzleAnchor.Center ? new Vector2(cw * cols / 2, ch * rows / 2) : Vector2.Zero;
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < cols; x++)
            {
                var e = puzzleGrid[y * cols + x];
                // CreatePuzzleFromImage catches this exception, logs a warning and returns null.
                var texture = e.texture ?? throw new InvalidOperationException("A piece was not cut.");
                var piece = root.CreateChild(PieceName(x, y));
                var t = piece.Transform;
                t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 0.5f);
                // The element's pivot has y up, while screen y runs down, hence the flip.
                t.Pivot = new Vector2(e.pivot.X, 1 - e.pivot.Y);
                var size = new Vector2(texture.Width / ppu, texture.Height / ppu);
                t.SizeDelta = size * u;
                // Places the body's top-left corner, so knobs don't shift the grid. With 4 centred
                // columns of 2 units and unitSize 100, column 0 lands at -400 and column 1 at
                // -200.
                t.AnchoredPosition = new Vector2(x * cw - offset.X, -(offset.Y - y * ch)) * u;
                var renderer = piece.AddComponent<PieceRenderer>();
                renderer.Element = e;
                renderer.Picture = texture;
                renderer.Size = size;
                renderer.RaycastTarget = false;
                renderer.SourcePicture = picture;
                var rx = picture.Width / (float)cols / elementBaseSize;
                var ry = picture.Height / (float)rows / elementBaseSize;
                // The piece's plain cell in source picture pixels, without knobs; BodyShare is
                // that same body as fractions of the piece's own texture, measured from the top.
                renderer.BodySource = new Lumbrook.Engine.Mathematics.Rect(rx * elementBaseSize * x, ry * elementBaseSize * y, rx * elementBaseSize, ry * elementBaseSize);
                renderer.BodyShare = new Lumbrook.Engine.Mathematics.Rect(e.pivot.X, 1 - e.pivot.Y, rx * elementBaseSize / texture.Width, ry * elementBaseSize / texture.Height);
                if (material is { } tint)
                {
                    renderer.Material = tint;
                }
                if (useShadows)
                {
                    // Must stay the piece's first child: PuzzlePiece.Assemble and Disassemble
                    // toggle Children[0] as the shadow.
                    var shadowObject = piece.CreateChild(piece.Name + "_Shadow");
                    shadowObject.Transform.Stretch();
                    var shadow = shadowObject.AddComponent<PieceShadow>();
                    shadow.Picture = SoftShadow.Create(texture, out var padding);
                    shadow.Padding = padding;
                    shadow.Offset = new Vector2(shadowOffset.X, -shadowOffset.Y) * u;
                    shadow.Tint = shadowColor;
                    renderer.Shadow = shadow;
                }
                piece.AddComponent<PieceCleanup>().Picture = texture;
            }
        }
        var controller = root.AddComponent<PuzzleController>();
        controller.unitSize = u;
        controller.pieceMaterial_assembled = assembledMaterial;
        controller.anchoring = anchoring;
        // Runs after the three fields above are set, but before CreatePuzzleFromImage assigns
        // distances, rotation and area settings.
        controller.Prepare();
        return controller;
    }
}
