using System.Globalization;
using System.Numerics;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Rendering;

namespace JigsawEngine;

/// <summary>
/// Cuts a picture into a grid of interlocking pieces and makes the puzzle's screen objects: a root
/// object holding one object per piece, each drawing its own picture with a soft shadow, and a
/// <see cref="PuzzleController"/> on the root that runs them.
/// </summary>
public sealed partial class PuzzleGenerator_Runtime : Component
{
    /// <summary>The knob template for a top edge; without one a smooth knob is drawn at start.</summary>
    public Picture? subElement;

    /// <summary>Tint of every piece's renderer, when set.</summary>
    public Color? material;

    /// <summary>Tint of a piece that sits in its place.</summary>
    public Color assembledMaterial = Color.White;

    public int cols = 4;
    public int rows = 4;
    public PuzzleAnchor anchoring = PuzzleAnchor.Center;
    public int elementBaseSize = 240;
    public int pixelsPerUnit = 100;
    public bool useShadows = true;

    /// <summary>Strength (0..1) of the light and dark bevel along each piece's outline; 0 for none.</summary>
    public float bevel;

    /// <summary>Shadow offset in puzzle units (x right, y up).</summary>
    public Vector3 shadowOffset = new(0.04f, -0.06f, 0);
    public Color shadowColor = new(0.1f, 0.12f, 0.2f, 0.55f);
    public float allowedDistance = 0.5f;
    public float allowedRotation = 10f;
    public bool randomizeRotation;
    public bool decomposeToLeft = true;
    public bool decomposeToRight = true;
    public bool decomposeToTop;
    public bool decomposeToBottom;
    public Vector3 horizontalAreasSize = new(3, 6, 0);
    public bool autoHorizontalAreaOffset = true;
    public Vector3 horizontalAreaOffset;
    public Vector3 verticalAreasSize = new(6, 3, 0);
    public bool autoVerticalAreaOffset = true;
    public Vector3 verticalAreaOffset;
    public string path = string.Empty;
    public Picture? image;
    public PuzzleElement[] puzzleGrid = [];
    public PuzzleController? puzzle;

    /// <summary>The object the puzzle's root is made under; without one, the generator's own object.</summary>
    public ScreenObject? parent;

    /// <summary>Canvas units per puzzle unit, given to the puzzle.</summary>
    public float unitSize = 100f;

    /// <summary>A fixed seed for cutting and scattering (tests and measurements); null seeds from the clock.</summary>
    public int? Seed { get; set; }

    /// <summary>Where the seed comes from when <see cref="Seed"/> is null.</summary>
    public TimeProvider TimeSource { get; set; } = TimeProvider.System;

    /// <summary>Cuts <paramref name="picture"/> into <see cref="cols"/> × <see cref="rows"/> pieces and makes the puzzle.</summary>
    public PuzzleController? CreatePuzzleFromImage(Picture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        image = picture;
        puzzle = null;
        SharedRandom.Seed(Seed ?? TimeSource.GetUtcNow().Millisecond);
        ClampSettings();
        PuzzleController? made = null;
        try
        {
            CutPieces(picture);
            made = CreateObjects(picture);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Warning("<color=red>SOMETHING WENT WRONG!</color> \n" + e.Message);
            return null;
        }
        made.allowedDistance = allowedDistance;
        made.allowedRotation = allowedRotation;
        made.randomizeRotation = randomizeRotation;
        made.decomposeToLeft = decomposeToLeft;
        made.decomposeToRight = decomposeToRight;
        made.decomposeToTop = decomposeToTop;
        made.decomposeToBottom = decomposeToBottom;
        made.horizontalAreasSize = horizontalAreasSize;
        made.autoHorizontalAreaOffset = autoHorizontalAreaOffset;
        made.verticalAreasSize = verticalAreasSize;
        made.autoVerticalAreaOffset = autoVerticalAreaOffset;
        if (!autoHorizontalAreaOffset)
        {
            made.horizontalAreaOffset = horizontalAreaOffset;
        }
        if (!autoVerticalAreaOffset)
        {
            made.verticalAreaOffset = verticalAreaOffset;
        }
        made.Seed = Seed;
        puzzle = made;
        return made;
    }

    /// <summary>Reads a picture file on a worker thread, then makes the puzzle from it in a later frame.</summary>
    public void CreateFromExternalImage(string externalPath)
    {
        var engine = Engine;
        _ = Task.Run(() =>
        {
            Picture? read = null;
            try
            {
                read = PictureDecoder.DecodeFile(externalPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException or ArgumentException)
            {
                read = null;
            }
            engine.Post(() =>
            {
                if (!IsAlive)
                {
                    read?.Dispose();
                    return;
                }
                if (read is null)
                {
                    Log.Warning("Probably this is wrong external source: " + externalPath);
                    return;
                }
                CreatePuzzleFromImage(read);
            });
        });
    }

    /// <summary>Brings the settings into their ranges.</summary>
    public void ClampSettings()
    {
        subElement ??= KnobTemplate.Create(86);
        var knob = subElement.Width;
        elementBaseSize = Math.Clamp(elementBaseSize, 2 * knob, 4 * knob);
        pixelsPerUnit = Math.Clamp(pixelsPerUnit, 10, 1024);
        cols = Math.Clamp(cols, 2, 35);
        rows = Math.Clamp(rows, 2, 35);
    }

    /// <summary>Draws the edges, masks and pictures of every piece into <see cref="puzzleGrid"/> (settings already clamped).</summary>
    public void CutPieces(Picture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        subElement ??= KnobTemplate.Create(86);
        var b = elementBaseSize;
        var rx = picture.Width / (float)cols / b;
        var ry = picture.Height / (float)rows / b;
        var cutter = new PuzzleCutter(subElement, b) { Bevel = Math.Clamp(bevel, 0f, 1f) };
        puzzleGrid = PuzzleCutter.DrawEdges(cols, rows, () => SharedRandom.Range(-1, 1));
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < cols; x++)
            {
                var e = puzzleGrid[y * cols + x];
                cutter.BuildMask(e);
                cutter.BuildTexture(e, picture, x, y, rx, ry, PieceName(x, y));
            }
        }
    }

    /// <summary>The object name of the piece in column x, row y.</summary>
    public static string PieceName(int x, int y) => string.Create(CultureInfo.InvariantCulture, $"piece_{x}_{y}");
}
