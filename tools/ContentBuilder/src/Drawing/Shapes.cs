/*
 * Draws one scene item onto a Skia canvas by its shape name, turning positions given as fractions
 * of the picture into pixels. Draw works out the geometry, sets up any rotation or see-through
 * layer, and hands over to DrawShape, whose switch sends each name to a drawing method with its
 * size, default colour and, for many figures, mirroring through Flipped. The drawing methods keep
 * no state between calls: they share only the canvas, whose saves and restores must pair up, and
 * the Random, which advances with each value taken. Later strokes cover earlier ones, so the order
 * of calls inside each method matters.
 */
using Lumbrook.ContentBuilder.Stories;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>Simple drawn pieces placed on scenes: sun, moon, stars, clouds, planets, marks for answers.</summary>
internal static partial class Shapes
{
    /// <summary>
    /// Shown in the error for an unknown shape. What can be drawn is decided by the switch in
    /// DrawShape, so a new shape needs a case there as well as an entry here, plus one in Figures
    /// if it should fade as a whole.
    /// </summary>
    public static readonly string[] Names =
    [
        "sun", "moon", "star", "stars", "cloud", "planet", "heart", "bubbles", "rainbow", "sparkles", "zzz", "rug", "bed",
        "kite", "ring", "path", "maze", "maze-solution", "flowers", "bush", "rock", "splash", "notes", "leaves", "puddle", "lamp", "table", "shelf", "beam",
        "lighthouse", "lighthouse-dark", "sleeper", "owl", "snail", "sheep", "creature", "passengers", "cow", "map", "geese", "puppy", "kitten", "hedgehog", "hedgehog-ball", "logs", "pig", "pony", "rooster", "duck",
        "grasshopper", "grasshopper-leaping", "ladybird", "ladybird-above", "ant", "bee", "butterfly", "fish", "flower", "daisy", "sunflower", "leaf",
        "apple-tree", "strawberry", "flowerpot", "red-cow",
        "dachshund", "ginger-cat", "rocket", "rocket-flying", "parcel", "shed", "washing-line", "kit", "biscuit-moon", "floating-garden",
        "fishing-boat", "sailboat", "sailboat-hull", "gull", "dolphin", "tom-cat", "tom-cat-miaow", "kangaroo", "deer", "fawn", "pterosaur", "honeybee",
        "balloon", "balloon-lit", "balloon-basket", "farmhouse", "grazing-cow", "tracks", "squirrel", "squirrel-reading", "acorn", "acorn-open", "hollow-oak", "castle", "waterfall",
    ];

    /// <summary>The figures the builder draws itself, which can play characters like clip art does.</summary>
    public static readonly HashSet<string> Figures = new(StringComparer.Ordinal)
    {
        "owl", "snail", "sheep", "cow", "creature", "passengers", "sleeper", "puppy", "kitten", "hedgehog", "hedgehog-ball", "pig", "pony", "rooster", "duck",
        "grasshopper", "grasshopper-leaping", "ladybird", "ladybird-above", "ant", "bee", "butterfly", "fish", "dachshund", "ginger-cat", "red-cow",
        "fishing-boat", "sailboat", "gull", "dolphin", "tom-cat", "tom-cat-miaow", "kangaroo", "deer", "fawn", "pterosaur", "honeybee",
        "balloon", "balloon-lit", "grazing-cow", "squirrel", "squirrel-reading",
    };

    /// <summary>
    /// Takes w and h as the picture size in pixels. Where a shape scatters pieces, the layout comes
    /// from rng, so with a seeded Random, adding, removing or reordering calls to it shifts
    /// everything drawn from it afterwards.
    /// </summary>
    public static void Draw(SKCanvas canvas, ArtItem item, float w, float h, Random rng)
    {
        // X marks the horizontal centre, Y the bottom edge rather than the middle, and H the
        // height. On a 1000 by 800 picture, X 0.5, Y 0.8 and H 0.2 give cx 500, bottom 640, size
        // 160 and cy 560.
        var cx = item.X * w;
        var bottom = item.Y * h;
        var size = item.H * h;
        var cy = bottom - size / 2;
        var color = Colors.Parse(item.Color, Colors.Sun);
        // This paint has the item's alpha multiplied into the colour's own, so an opaque colour at
        // Alpha 0.5 gets 127. The plain color variable is passed on without that factor.
        using var fill = new SKPaint { Color = color.WithAlpha((byte)(color.Alpha * item.Alpha)), IsAntialias = true };
        // A beam uses its angle itself; other shapes turn about their centre.
        var turned = item.Rotate != 0 && item.Shape != "beam";
        if (turned)
        {
            // The rotation applies to everything drawn until the matching Restore, so the drawing
            // methods can work in upright coordinates.
            canvas.Save();
            canvas.RotateDegrees(item.Rotate, cx, cy);
        }

        // A see-through figure (a boat in fog) is drawn whole into a layer, so its outlines do not show through its fills.
        var faded = item.Alpha < 1 && Figures.Contains(item.Shape!);
        if (faded)
        {
            // Only the alpha of this paint matters: it scales the finished layer when Restore
            // blends it into the picture. The cases for Figures do not use the fill paint, so the
            // item's alpha is not applied to them twice.
            using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * item.Alpha)) };
            canvas.SaveLayer(layer);
        }

        // DrawShape throws on an unknown name, and the finally block still undoes the layer and
        // the rotation, so the canvas goes back to the caller with the save depth it came with.
        try
        {
            DrawShape(canvas, item, w, h, rng, cx, bottom, size, cy, color, fill);
        }
        finally
        {
            // Saves are undone in reverse order. The layer was opened last, so it is closed first,
            // while the rotation is still in force, and the second Restore then removes the
            // rotation.
            if (faded)
            {
                canvas.Restore();
            }

            if (turned)
            {
                canvas.Restore();
            }
        }
    }

    /// <summary>
    /// Receives geometry already in pixels, and the item itself for what differs by shape, such as
    /// W, Count, Points and Flip. Many cases parse item.Color again because each needs its own
    /// default, while the color argument was parsed with the sun's.
    /// </summary>
    private static void DrawShape(SKCanvas canvas, ArtItem item, float w, float h, Random rng, float cx, float bottom, float size, float cy, SKColor color, SKPaint fill)
    {
        switch (item.Shape)
        {
            case "sun": Sun(canvas, cx, cy, size / 2, fill); break;
            case "moon": Moon(canvas, cx, cy, size / 2, Colors.Parse(item.Color, new SKColor(0xff, 0xf1, 0xb8))); break;
            case "star": Star(canvas, cx, cy, size / 2, Colors.Parse(item.Color, new SKColor(0xff, 0xd8, 0x4a))); break;
            case "stars":
                // Stars fall in a box W wide, centred on X, reaching from Y up by H. With X 0.5
                // and W 0.4 they land between 0.3 and 0.7 of the width. Each star takes three
                // random numbers in the order x, y, radius, and the radius runs from 1.2% to 2.4%
                // of the picture width.
                for (var i = 0; i < item.Count; i++)
                {
                    var sx = (item.X - item.W / 2 + (float)rng.NextDouble() * item.W) * w;
                    var sy = (item.Y - item.H + (float)rng.NextDouble() * item.H) * h;
                    Star(canvas, sx, sy, w * (0.012f + (float)rng.NextDouble() * 0.012f), Colors.Parse(item.Color, new SKColor(0xff, 0xe2, 0x70)));
                }

                break;
            // Without a W the width is twice H, but measured against the picture width: H 0.1
            // gives a cloud 0.2 of the picture wide. WithAlpha replaces the alpha of the parsed
            // colour, so only the item's Alpha counts here.
            case "cloud": Cloud(canvas, cx, bottom, (item.W > 0 ? item.W : item.H * 2) * w, size, Colors.Parse(item.Color, SKColors.White).WithAlpha((byte)(255 * item.Alpha))); break;
            case "planet": Planet(canvas, cx, cy, size / 2, Colors.Parse(item.Color, new SKColor(0xf0, 0x8a, 0x5d))); break;
            case "heart": Heart(canvas, cx, cy, size, Colors.Parse(item.Color, new SKColor(0xf0, 0x5a, 0x78))); break;
            case "bubbles":
                using (var ring = new SKPaint { Color = new SKColor(0xff, 0xff, 0xff, 0xb0), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.004f })
                {
                    for (var i = 0; i < item.Count; i++)
                    {
                        // Bubbles rise from bottom by up to one size and stray at most 0.3 of size
                        // to either side of cx. A size of 100 gives a column 60 wide and 100 high,
                        // measured at the bubble centres.
                        canvas.DrawCircle(cx + ((float)rng.NextDouble() - 0.5f) * size * 0.6f, bottom - (float)rng.NextDouble() * size, w * (0.008f + (float)rng.NextDouble() * 0.014f), ring);
                    }
                }

                break;
            case "rainbow": Rainbow(canvas, cx, bottom, size); break;
            case "sparkles":
                for (var i = 0; i < item.Count; i++)
                {
                    // Uses the same box as the stars, but the radius is fixed, so each sparkle
                    // takes two random numbers instead of three.
                    Sparkle(canvas, (item.X - item.W / 2 + (float)rng.NextDouble() * item.W) * w, (item.Y - item.H + (float)rng.NextDouble() * item.H) * h, w * 0.015f, Colors.Parse(item.Color, new SKColor(0xff, 0xf6, 0xc0)));
                }

                break;
            case "zzz": Zzz(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xff, 0xff, 0xff))); break;
            // The oval is centred on bottom, not resting on it, so half its height lies below that
            // line. A missing W falls back to 0.3 of the picture width.
            case "rug": canvas.DrawOval(cx, bottom, (item.W > 0 ? item.W : 0.3f) * w / 2, size / 2, fill); break;
            case "bed": Bed(canvas, cx, bottom, size, color); break;
            case "kite": Kite(canvas, cx, cy, size, color, rng); break;
            case "ring": AnswerRing(canvas, cx, cy, size / 2); break;
            case "path": AnswerPath(canvas, item, w, h); break;
            // Both maze cases build the same rectangle, so a maze and its solution cover the same
            // area when their items share X, Y, W and H. There is no fallback width, so W has to
            // be set.
            case "maze": Maze.Draw(canvas, new SKRect((item.X - item.W / 2) * w, bottom - size, (item.X + item.W / 2) * w, bottom), item, false); break;
            case "maze-solution": Maze.Draw(canvas, new SKRect((item.X - item.W / 2) * w, bottom - size, (item.X + item.W / 2) * w, bottom), item, true); break;
            case "flowers": Flowers(canvas, item, w, h, rng); break;
            case "bush": Bush(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0x5c, 0xaa, 0x4f))); break;
            // The centre sits 0.35 of size above bottom and the vertical radius is 0.4, so a rock
            // of size 100 reaches from 5 below the line to 75 above it and is 140 wide.
            case "rock": canvas.DrawOval(cx, bottom - size * 0.35f, size * 0.7f, size * 0.4f, Fill(Colors.Parse(item.Color, new SKColor(0xa4, 0x9d, 0x95)))); break;
            case "splash": Splash(canvas, cx, bottom, size); break;
            case "notes": Notes(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0x6a, 0x4c, 0xa8))); break;
            case "leaves": Leaves(canvas, item, w, h, rng); break;
            case "puddle": canvas.DrawOval(cx, bottom, (item.W > 0 ? item.W : 0.2f) * w / 2, size / 2, Fill(Colors.Parse(item.Color, new SKColor(0x7f, 0xc6, 0xea)))); break;
            case "lamp": Lamp(canvas, cx, bottom, size, color); break;
            case "table": Table(canvas, cx, bottom, (item.W > 0 ? item.W : 0.3f) * w, size, Colors.Parse(item.Color, new SKColor(0xb0, 0x74, 0x45))); break;
            case "shelf": Shelf(canvas, cx, bottom, (item.W > 0 ? item.W : 0.3f) * w, size, rng); break;
            case "lighthouse": Lighthouse(canvas, cx, bottom, size, lit: true); break;
            case "lighthouse-dark": Lighthouse(canvas, cx, bottom, size, lit: false); break;
            case "sleeper": Sleeper(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xc9, 0x3c, 0x3c))); break;
            // The lambda runs before Flipped returns, so the figure is drawn inside both the
            // mirroring and whatever Draw has set up around it.
            case "owl": Flipped(canvas, item.Flip, cx, () => Owl(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0x9a, 0x6b, 0x45)))); break;
            case "snail": Flipped(canvas, item.Flip, cx, () => Snail(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xe0, 0x8a, 0x3c)))); break;
            case "sheep": Flipped(canvas, item.Flip, cx, () => Sheep(canvas, cx, bottom, size, rng)); break;
            case "creature": Flipped(canvas, item.Flip, cx, () => Creature(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0x9b, 0x6b, 0xd6)))); break;
            // Called without Flipped, so the item's Flip has no effect here, as with
            // ladybird-above and butterfly below.
            case "passengers": Passengers(canvas, cx, bottom, size); break;
            case "puppy": Flipped(canvas, item.Flip, cx, () => Puppy(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xe8, 0xc4, 0x6a)))); break;
            case "kitten": Flipped(canvas, item.Flip, cx, () => Kitten(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xf6, 0xec, 0xd8)), new SKColor(0x7a, 0x55, 0x3c))); break;
            case "hedgehog": Flipped(canvas, item.Flip, cx, () => Hedgehog(canvas, cx, bottom, size, curled: false)); break;
            case "hedgehog-ball": Hedgehog(canvas, cx, bottom, size, curled: true); break;
            case "logs": Logs(canvas, cx, bottom, size); break;
            case "pig": Flipped(canvas, item.Flip, cx, () => Pig(canvas, cx, bottom, size)); break;
            case "pony": Flipped(canvas, item.Flip, cx, () => Pony(canvas, cx, bottom, size)); break;
            case "rooster": Flipped(canvas, item.Flip, cx, () => Rooster(canvas, cx, bottom, size)); break;
            case "duck": Flipped(canvas, item.Flip, cx, () => Duck(canvas, cx, bottom, size)); break;
            case "cow": Flipped(canvas, item.Flip, cx, () => Cow(canvas, cx, bottom, size)); break;
            case "grasshopper": Flipped(canvas, item.Flip, cx, () => Grasshopper(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0x6c, 0xbf, 0x48)), leaping: false)); break;
            case "grasshopper-leaping": Flipped(canvas, item.Flip, cx, () => Grasshopper(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0x9c, 0xd2, 0x3c)), leaping: true)); break;
            case "ladybird": Flipped(canvas, item.Flip, cx, () => Ladybird(canvas, cx, bottom, size)); break;
            case "ladybird-above": LadybirdFromAbove(canvas, cx, bottom, size); break;
            case "ant": Flipped(canvas, item.Flip, cx, () => Ant(canvas, cx, bottom, size)); break;
            case "bee": Flipped(canvas, item.Flip, cx, () => Bee(canvas, cx, bottom, size)); break;
            case "butterfly": Butterfly(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xff, 0xc8, 0x2e))); break;
            case "fish": Flipped(canvas, item.Flip, cx, () => Fish(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xf5, 0x8a, 0x24)))); break;
            case "flower": TallFlower(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xe8, 0x3a, 0x3a)), daisy: false); break;
            case "daisy": TallFlower(canvas, cx, bottom, size, Colors.Parse(item.Color, SKColors.White), daisy: true); break;
            case "sunflower": Flipped(canvas, item.Flip, cx, () => Sunflower(canvas, cx, bottom, size)); break;
            case "leaf": BigLeaf(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0x5c, 0xb0, 0x48))); break;
            case "apple-tree": AppleTree(canvas, cx, bottom, size); break;
            case "strawberry": Strawberry(canvas, cx, bottom, size); break;
            case "flowerpot": Flowerpot(canvas, cx, bottom, size); break;
            case "dachshund": Flipped(canvas, item.Flip, cx, () => Dachshund(canvas, cx, bottom, size)); break;
            case "ginger-cat": Flipped(canvas, item.Flip, cx, () => GingerCat(canvas, cx, bottom, size)); break;
            case "rocket": Rocket(canvas, cx, bottom, size, flying: false); break;
            case "rocket-flying": Rocket(canvas, cx, bottom, size, flying: true); break;
            case "parcel": Parcel(canvas, cx, bottom, size); break;
            case "shed": Shed(canvas, cx, bottom, size); break;
            case "washing-line": WashingLine(canvas, item, w, h); break;
            case "kit": Kit(canvas, cx, bottom, (item.W > 0 ? item.W : 0.3f) * w, size); break;
            case "biscuit-moon": BiscuitMoon(canvas, cx, cy, size / 2); break;
            // The fallback width comes from size in pixels, not from a share of the picture width
            // as in the table and shelf cases, so the proportions hold on a picture of any shape.
            case "floating-garden": FloatingGarden(canvas, cx, bottom, item.W > 0 ? item.W * w : size * 1.6f, size); break;
            // Reuses Cow with a fixed coat colour, so the item's Color is not consulted.
            case "red-cow": Flipped(canvas, item.Flip, cx, () => Cow(canvas, cx, bottom, size, new SKColor(0x9a, 0x4a, 0x2a))); break;
            case "fishing-boat": Flipped(canvas, item.Flip, cx, () => FishingBoat(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xd9, 0x4a, 0x3d)))); break;
            case "sailboat": Flipped(canvas, item.Flip, cx, () => Sailboat(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xc8, 0x7a, 0x3c)))); break;
            case "sailboat-hull": Flipped(canvas, item.Flip, cx, () => SailboatHull(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xc8, 0x7a, 0x3c)))); break;
            case "gull": Flipped(canvas, item.Flip, cx, () => Gull(canvas, cx, bottom, size)); break;
            case "dolphin": Flipped(canvas, item.Flip, cx, () => Dolphin(canvas, cx, bottom, size)); break;
            case "tom-cat": Flipped(canvas, item.Flip, cx, () => TomCat(canvas, cx, bottom, size, miaow: false)); break;
            case "tom-cat-miaow": Flipped(canvas, item.Flip, cx, () => TomCat(canvas, cx, bottom, size, miaow: true)); break;
            case "kangaroo": Flipped(canvas, item.Flip, cx, () => Kangaroo(canvas, cx, bottom, size)); break;
            case "deer": Flipped(canvas, item.Flip, cx, () => Deer(canvas, cx, bottom, size, fawn: false)); break;
            case "fawn": Flipped(canvas, item.Flip, cx, () => Deer(canvas, cx, bottom, size, fawn: true)); break;
            case "pterosaur": Flipped(canvas, item.Flip, cx, () => Pterosaur(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0x7c, 0xb8, 0x36)))); break;
            case "honeybee": Flipped(canvas, item.Flip, cx, () => Honeybee(canvas, cx, bottom, size)); break;
            case "balloon": Balloon(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xff, 0x8c, 0x1a)), lit: false); break;
            case "balloon-lit": Balloon(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xff, 0x8c, 0x1a)), lit: true); break;
            case "balloon-basket": BalloonBasket(canvas, cx, bottom, size); break;
            case "farmhouse": Farmhouse(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xd9, 0x4a, 0x3d))); break;
            case "grazing-cow": Flipped(canvas, item.Flip, cx, () => GrazingCow(canvas, cx, bottom, size)); break;
            case "tracks": Tracks(canvas, item, w, h, Colors.Parse(item.Color, new SKColor(0x2f, 0x55, 0x2c))); break;
            case "squirrel": Flipped(canvas, item.Flip, cx, () => Squirrel(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xc0, 0x64, 0x2e)), reading: false)); break;
            case "squirrel-reading": Flipped(canvas, item.Flip, cx, () => Squirrel(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0xc0, 0x64, 0x2e)), reading: true)); break;
            case "acorn": Acorn(canvas, cx, bottom, size); break;
            case "acorn-open": Flipped(canvas, item.Flip, cx, () => AcornOpen(canvas, cx, bottom, size)); break;
            case "hollow-oak": HollowOak(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0x4f, 0x9a, 0x48))); break;
            case "castle": Flipped(canvas, item.Flip, cx, () => Castle(canvas, cx, bottom, size, Colors.Parse(item.Color, new SKColor(0x2a, 0x2e, 0x40)))); break;
            case "waterfall": Waterfall(canvas, cx, bottom, size); break;
            case "map": Map(canvas, cx, bottom, (item.W > 0 ? item.W : 0.3f) * w, size); break;
            case "geese": Geese(canvas, cx, bottom, (item.W > 0 ? item.W : 0.4f) * w, size, item.Count); break;
            // The angle goes in as an argument because Draw leaves beams unturned. Turning the
            // canvas as well would apply it twice.
            case "beam": Beam(canvas, cx, bottom, (item.W > 0 ? item.W : 0.5f) * w, size, item.Rotate, Colors.Parse(item.Color, new SKColor(0xff, 0xf0, 0xa0))); break;
            default: throw new InvalidDataException($"Unknown shape \"{item.Shape}\" (known: {string.Join(", ", Names)})");
        }
    }

    /// <summary>
    /// Mirrors whatever draw paints about the vertical line through cx, so each figure needs
    /// drawing in one direction only. Anything drawn off centre changes sides, including details
    /// placed there on purpose.
    /// </summary>
    private static void Flipped(SKCanvas canvas, bool flip, float cx, Action draw)
    {
        // Saved even when nothing is flipped, so the Restore below has its partner in both cases.
        canvas.Save();
        if (flip)
        {
            // Maps x to 2 * cx - x and leaves y alone: with cx 300, a point at 340 moves to 260.
            canvas.Scale(-1, 1, cx, 0);
        }

        draw();
        canvas.Restore();
    }

    /// <summary>
    /// Returns a new paint on each call, so a caller can change it further, as Star does with its
    /// corner effect, without touching other shapes.
    /// </summary>
    private static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };

    /// <summary>
    /// The r passed in is that of the disc alone. Rays run from 1.2 to 1.55 times r, so a sun of
    /// size 100 has a disc of radius 50 and ray tips 77.5 from the centre, plus 3 for the round
    /// cap.
    /// </summary>
    private static void Sun(SKCanvas canvas, float cx, float cy, float r, SKPaint fill)
    {
        using var glow = new SKPaint { Color = fill.Color.WithAlpha(0x50), IsAntialias = true };
        canvas.DrawCircle(cx, cy, r * 1.35f, glow);
        using var rays = new SKPaint { Color = fill.Color, IsAntialias = true, StrokeWidth = r * 0.12f, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 12; i++)
        {
            // Twelve steps of pi / 6, or 30 degrees each, make a full turn.
            var a = i * MathF.PI / 6;
            canvas.DrawLine(cx + MathF.Cos(a) * r * 1.2f, cy + MathF.Sin(a) * r * 1.2f, cx + MathF.Cos(a) * r * 1.55f, cy + MathF.Sin(a) * r * 1.55f, rays);
        }

        // The disc goes on last, so it covers the middle of the glow.
        canvas.DrawCircle(cx, cy, r, fill);
    }

    private static void Moon(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var glow = new SKPaint { Color = color.WithAlpha(0x38), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.3f) };
        canvas.DrawCircle(cx, cy, r * 1.3f, glow);
        using var outer = new SKPathBuilder();
        outer.AddCircle(cx, cy, r);
        using var bite = new SKPathBuilder();
        // This circle is cut out of the moon. Set to the right and slightly up, it leaves the
        // crescent on the left and below. It must reach past the moon's edge or a hole would be
        // left instead: for r 100 it extends to 130 on the right.
        bite.AddCircle(cx + r * 0.45f, cy - r * 0.25f, r * 0.85f);
        using var outerPath = outer.Snapshot();
        using var bitePath = bite.Snapshot();
        // Cutting the path, instead of painting over it in a sky colour, lets the scene show
        // through the dark side whatever the background is.
        using var crescent = outerPath.Op(bitePath, SKPathOp.Difference);
        using var paint = Fill(color);
        canvas.DrawPath(crescent, paint);
    }

    public static void Star(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, since y grows downwards, and steps 36 degrees each time. Even
            // steps are tips at r and odd ones are notches at 0.45 r, so ten points make five
            // tips.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? r : r * 0.45f;
            var p = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        path.Close();
        using var paint = Fill(color);
        // Rounds the tips and notches. The radius scales with r, so small and large stars keep the
        // same look.
        paint.PathEffect = SKPathEffect.CreateCorner(r * 0.15f);
        canvas.DrawPath(path, paint);
    }

    public static void Cloud(SKCanvas canvas, float cx, float bottom, float width, float height, SKColor color)
    {
        using var paint = Fill(color);
        // The puffs are sized from the height but spread by the width, so a very wide cloud pulls
        // them apart. The middle one tops out slightly above the nominal height, at about 110 for
        // a height of 100, and all three stop short of bottom, which keeps the base flat.
        var r = height * 0.5f;
        canvas.DrawRoundRect(cx - width / 2, bottom - height * 0.55f, width, height * 0.55f, r * 0.55f, r * 0.55f, paint);
        canvas.DrawCircle(cx - width * 0.2f, bottom - height * 0.5f, r * 0.7f, paint);
        canvas.DrawCircle(cx + width * 0.05f, bottom - height * 0.62f, r * 0.95f, paint);
        canvas.DrawCircle(cx + width * 0.27f, bottom - height * 0.45f, r * 0.6f, paint);
    }

    private static void Planet(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var ringPaint = new SKPaint { Color = Colors.Mix(color, SKColors.White, 0.5f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.12f };
        // The tilt covers ring, body and band together, and comes on top of any rotation set by
        // Draw.
        canvas.Save();
        canvas.RotateDegrees(-18, cx, cy);
        // The ring is drawn before the body, so the disc hides its middle and only the ends
        // between r and 1.6 r show at the sides.
        canvas.DrawOval(cx, cy, r * 1.6f, r * 0.42f, ringPaint);
        using var body = Fill(color);
        canvas.DrawCircle(cx, cy, r, body);
        using var band = Fill(Colors.Mix(color, SKColors.Black, 0.12f));
        // At 0.3 r below the centre the disc is about 0.954 r wide to each side, so a half-width
        // of 0.95 r keeps the band just inside the edge.
        canvas.DrawOval(cx, cy + r * 0.3f, r * 0.95f, r * 0.12f, band);
        canvas.Restore();
    }

    public static void Heart(SKCanvas canvas, float cx, float cy, float size, SKColor color)
    {
        using var path = new SKPathBuilder();
        var s = size / 2;
        // Starts at the lower tip, climbs the left side to the notch and comes down the right. The
        // second curve mirrors the first with its control points in reverse order, so a change to
        // one needs the same change in the other. For size 100 the tip is 45 below the centre and
        // the notch 22.5 above.
        path.MoveTo(cx, cy + s * 0.9f);
        path.CubicTo(cx - s * 1.3f, cy + s * 0.1f, cx - s * 0.9f, cy - s * 1.1f, cx, cy - s * 0.45f);
        path.CubicTo(cx + s * 0.9f, cy - s * 1.1f, cx + s * 1.3f, cy + s * 0.1f, cx, cy + s * 0.9f);
        path.Close();
        using var paint = Fill(color);
        canvas.DrawPath(path, paint);
    }

    private static void Rainbow(SKCanvas canvas, float cx, float bottom, float size)
    {
        SKColor[] bands = [new(0xef, 0x5b, 0x5b), new(0xf7, 0x9d, 0x4b), new(0xf8, 0xd6, 0x4e), new(0x6c, 0xc0, 0x6a), new(0x5a, 0xa8, 0xe0), new(0x93, 0x74, 0xd0)];
        var stroke = size * 0.07f;
        for (var i = 0; i < bands.Length; i++)
        {
            using var paint = new SKPaint { Color = bands[i].WithAlpha(0xd0), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke };
            // Each band moves in by exactly one stroke width, so neighbours meet without a gap.
            // For size 100 the radii are 100, 93, 86, 79, 72 and 65.
            var r = size - i * stroke;
            // The circle is centred on bottom. Starting at 180 degrees and sweeping 180 clockwise
            // draws only the upper half, from left to right.
            canvas.DrawArc(new SKRect(cx - r, bottom - r, cx + r, bottom + r), 180, 180, false, paint);
        }
    }

    private static void Sparkle(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(x, y - r);
        // With the centre as control point, each side bends inwards and gives a thin four-pointed
        // glint. For r 20 the middle of a side passes only 5 across and 5 up or down from the
        // centre.
        path.QuadTo(x, y, x + r, y);
        path.QuadTo(x, y, x, y + r);
        path.QuadTo(x, y, x - r, y);
        path.QuadTo(x, y, x, y - r);
        using var paint = Fill(color);
        canvas.DrawPath(path, paint);
    }

    private static void Zzz(SKCanvas canvas, float x, float bottom, float size, SKColor color)
    {
        using var paint = Fill(color.WithAlpha(0xe0));
        for (var i = 0; i < 3; i++)
        {
            // Each letter is larger, further right and higher than the last. For size 100 the font
            // sizes are 35, 50 and 65, at 0, 30 and 60 to the right and 0, 33 and 66 up, so the
            // group leans right of x instead of centring on it.
            using var font = new SKFont(Fonts.Bold, size * (0.35f + i * 0.15f));
            canvas.DrawText("z", x + i * size * 0.3f, bottom - i * size * 0.33f, SKTextAlign.Center, font, paint);
        }
    }

    private static void AnswerRing(SKCanvas canvas, float cx, float cy, float r)
    {
        // The wider white stroke goes under the coloured one to keep the mark readable on any
        // scene. For r 100 it is 22 wide against 12, leaving 5 of white on each side.
        using var halo = new SKPaint { Color = SKColors.White.WithAlpha(0xd0), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.22f };
        canvas.DrawCircle(cx, cy, r, halo);
        using var ring = new SKPaint { Color = Colors.Answer, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.12f };
        canvas.DrawCircle(cx, cy, r, ring);
    }

    private static void AnswerPath(SKCanvas canvas, ArtItem item, float w, float h)
    {
        // Points is a flat list of x and y values in turn, so fewer than four numbers cannot make
        // a line and nothing is drawn.
        if (item.Points.Count < 4)
        {
            return;
        }

        using var path = new SKPathBuilder();
        path.MoveTo(item.Points[0] * w, item.Points[1] * h);
        // The i + 1 test drops a last x that has no y: with five numbers, one segment is drawn and
        // the fifth is ignored.
        for (var i = 2; i + 1 < item.Points.Count; i += 2)
        {
            path.LineTo(item.Points[i] * w, item.Points[i + 1] * h);
        }

        // Coordinates are fractions of the whole picture, so the item's X, Y and H do not move the
        // line. Both strokes use the same path, with the halo first so that it shows only as a
        // border of 0.7% of the width on each side.
        using var halo = new SKPaint { Color = SKColors.White.WithAlpha(0xd0), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.03f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, halo);
        using var line = new SKPaint { Color = Colors.Parse(item.Color, Colors.Answer), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.016f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, line);
    }

}
