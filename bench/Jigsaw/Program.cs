/*
 * Times three jobs in turn: cutting a cover into a small puzzle, cutting a large picture into 1225
 * pieces against a plain copy of the same areas, and dragging one piece. The first two go through
 * Cpu.Measure, which makes one untimed call and then gives the median wall time and mean CPU time.
 * The drag instead divides process CPU time by its number of frames. Cutting runs free their piece
 * textures inside the timed work, so that cost is part of the figures.
 */
using System.Globalization;
using System.Numerics;
using JigsawEngine;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.Testing;
using Lumbrook.Engine.UI;
using Lumbrook.Bench.Jigsaw;

// Measures the jigsaw engine and prints the figures; it asserts nothing.
//   dotnet run -c Release --project bench/Jigsaw
var inv = CultureInfo.InvariantCulture;
// RUNS sets the number of timed repeats; a value that is not a whole number throws here, before
// anything is measured.
var runs = int.Parse(Environment.GetEnvironmentVariable("RUNS") ?? "15", inv);

// 1. A 1024 × 1024 cover into 4 × 4 pieces with the jigsaw scene's settings (knob, body, bevel).
var cover = Pictures.Noise(1024, 1024);
using (var host = new HeadlessHost())
{
    var holder = host.Engine.Scenes.PersistentScene.CreateObject("Bench");
    var g = holder.AddComponent(new PuzzleGenerator_Runtime
    {
        subElement = KnobTemplate.Create(72),
        elementBaseSize = KnobTemplate.BodySizeFor(72),
        cols = 4,
        rows = 4,
        bevel = 0.35f,
        Seed = 1,
    });
    var cut = Cpu.Measure(runs, () => { g.ClampSettings(); g.CutPieces(cover); Pictures.Free(g.puzzleGrid); });
    Console.WriteLine(string.Create(inv, $"cut 1024x1024 into 4x4 (masks + pictures): median {cut.WallMs:F1} ms wall, {cut.CpuMs:F1} ms CPU (target: under 50 ms)"));
    var whole = Cpu.Measure(runs, () =>
    {
        var puzzle = g.CreatePuzzleFromImage(cover)!;
        // Destroying the puzzle in each run keeps screen objects from piling up in the scene and
        // slowing later runs.
        Lumbrook.Engine.Engine.DestroyImmediate(puzzle.Object);
    });
    Console.WriteLine(string.Create(inv, $"whole puzzle 1024x1024 4x4 (cut + soft shadows + screen objects): median {whole.WallMs:F1} ms wall, {whole.CpuMs:F1} ms CPU"));
}

// 2. A 2048 × 2048 picture into 35 × 35 pieces, against a floor that reads every pixel once and writes
// every piece pixel once (the same piece rectangles, no masks).
var big = Pictures.Noise(2048, 2048);
var knob = KnobTemplate.Create(21);
var gen = new PuzzleGenerator_Runtime { subElement = knob, elementBaseSize = KnobTemplate.BodySizeFor(21), cols = 35, rows = 35, Seed = 2 };
gen.ClampSettings();
gen.CutPieces(big);
// The grid is read row by row: index 36 is column 1, row 1. ToArray computes the rectangles at
// once, while the textures SourceRect measures still exist; a lazy query would run after Free.
var rects = gen.puzzleGrid.Select((e, i) => Pictures.SourceRect(e, big, i % 35, i / 35, gen)).ToArray();
Pictures.Free(gen.puzzleGrid);
// A third of the runs, but at least 3: the usual 15 gives 5.
var bigRuns = Math.Max(3, runs / 3);
var floor = Cpu.Measure(bigRuns, () => Pictures.Floor(big, rects));
// Timed before bevel is set below, so this figure is for the generator's initial bevel; swapping
// the two measurements would change what it means.
var big35 = Cpu.Measure(bigRuns, () => { gen.CutPieces(big); Pictures.Free(gen.puzzleGrid); });
Console.WriteLine(string.Create(inv, $"floor 2048x2048, 1225 piece pictures (one read of every pixel, one write of every piece pixel): median {floor.WallMs:F1} ms wall, {floor.CpuMs:F1} ms CPU"));
gen.bevel = 0.35f;
var bevelled = Cpu.Measure(bigRuns, () => { gen.CutPieces(big); Pictures.Free(gen.puzzleGrid); });
Console.WriteLine(string.Create(inv, $"cut 2048x2048 into 35x35 with the scene's bevel: median {bevelled.WallMs:F1} ms wall, {bevelled.CpuMs:F1} ms CPU; ratio to the floor {bevelled.WallMs / floor.WallMs:F2} wall"));
Console.WriteLine(string.Create(inv, $"cut 2048x2048 into 35x35: median {big35.WallMs:F1} ms wall, {big35.CpuMs:F1} ms CPU; ratio to the floor {big35.WallMs / floor.WallMs:F2} wall, {big35.CpuMs / floor.CpuMs:F2} CPU (target: at most 3)"));

// 3. Dragging a piece: CPU per frame of the engine's frame (input, puzzle, layout, drawing list) while
// a piece follows the pointer, against the same frames with the pointer moving and nothing held.
using (var host = new HeadlessHost(1280, 800))
{
    host.Engine.AddSystem(new UiSystem(host.Engine));
    var canvas = host.Engine.Scenes.PersistentScene.CreateObject("Canvas");
    canvas.AddComponent<Canvas>();
    var board = canvas.CreateChild("Board");
    board.Transform.Stretch();
    var g = board.AddComponent(new PuzzleGenerator_Runtime
    {
        subElement = KnobTemplate.Create(72),
        elementBaseSize = KnobTemplate.BodySizeFor(72),
        pixelsPerUnit = 400,
        Seed = 3,
        parent = board,
    });
    var puzzle = g.CreatePuzzleFromImage(cover)!;
    var game = board.AddComponent(new GameController { puzzle = puzzle });
    // Frames run before the piece's position is read, so the press point comes from a board that
    // has already been laid out.
    host.RunFrames(60);
    var piece = puzzle.pieces[puzzle.movedPieces[^1]];
    // The piece's centre, converted from puzzle to screen coordinates, is where the pointer will
    // press.
    var start = puzzle.PuzzleToScreen(new Vector2(piece.Position.X, piece.Position.Y) + piece.GetPieceCenterOffset());
    // ProcessSeconds counts in steps of 10 ms when it reads /proc; over 3000 frames one step is
    // only about 0.003 ms per frame.
    const int frames = 3000;
    var held = -1;
    // Returns the mean CPU milliseconds per frame while the pointer moves around a point, with or
    // without the button down. The press and its frame come before the clock starts, and the
    // release and its three frames after it stops, so only movement is counted.
    double PerFrame(Vector2 from, bool press)
    {
        if (press)
        {
            host.Engine.Input.SetPointer(from);
            host.Engine.Input.SetPointerButton(true);
            host.RunFrame();
        }
        // Each call overwrites this, so the check after both calls sees the drag's value because
        // the drag runs last.
        held = puzzle.currentPiece;
        var cpu0 = Cpu.ProcessSeconds();
        for (var f = 0; f < frames; f++)
        {
            // One full turn over all frames traces a figure of eight: at frame 375 the offset is
            // about (141, 120), at frame 750 it is (200, 0).
            var t = f / (float)frames * MathF.PI * 2;
            host.Engine.Input.SetPointer(from + new Vector2(MathF.Sin(t) * 200, MathF.Sin(t * 2) * 120));
            host.RunFrame();
        }
        var ms = (Cpu.ProcessSeconds() - cpu0) * 1000 / frames;
        host.Engine.Input.SetPointerButton(false);
        host.RunFrames(3);
        return ms;
    }
    var idle = PerFrame(new Vector2(640, 60), false);
    var drag = PerFrame(start, true);
    if (held < 0)
    {
        Console.WriteLine("the press took no piece: the drag figure below is not a drag");
    }
    Console.WriteLine(string.Create(inv, $"frame with the pointer moving, nothing held: {idle:F3} ms CPU"));
    // The lower limit of 0.001 keeps the ratio finite if the idle frames register no CPU time.
    Console.WriteLine(string.Create(inv, $"frame while dragging a piece: {drag:F3} ms CPU; ratio {drag / Math.Max(0.001, idle):F2} (target: under 2 ms)"));
    _ = game;
}
