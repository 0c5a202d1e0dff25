using System.Globalization;
using Lumbrook.ContentBuilder.Stories;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>
/// A garden-hedge maze: a grid of cells with walls, grown from a seeded random walk, and gaps ("doors") in
/// its outer wall where the way in and the way out are. The same story piece always gives the same grid,
/// whatever size it is drawn at, so the checker can rebuild the grid the page shows and search it.
/// </summary>
internal sealed class MazeGrid
{
    /// <summary>A gap in the outer wall: the side ("left", "right", "top", "bottom") and the cell along it.</summary>
    public readonly record struct Door(string Side, int Index)
    {
        public (int X, int Y) Cell(int n) => Side switch
        {
            "left" => (0, Index),
            "right" => (n - 1, Index),
            "top" => (Index, 0),
            _ => (Index, n - 1),
        };
    }

    private MazeGrid(int n, bool[,] right, bool[,] down, List<Door> doors)
    {
        Size = n;
        OpenRight = right;
        OpenDown = down;
        Doors = doors;
    }

    public int Size { get; }

    /// <summary>True where a cell opens onto its right-hand neighbour.</summary>
    public bool[,] OpenRight { get; }

    /// <summary>True where a cell opens onto the neighbour below.</summary>
    public bool[,] OpenDown { get; }

    /// <summary>The gaps in the outer wall: the first is the way in, the second the way out.</summary>
    public IReadOnlyList<Door> Doors { get; }

    /// <summary>The grid of a maze piece: <c>count</c> cells a side, doors from <c>doors</c> ("left 0", "right 5").</summary>
    public static MazeGrid For(ArtItem item)
    {
        var n = Math.Max(item.Count, 4);
        var doors = new List<Door>();
        foreach (var text in item.Doors)
        {
            var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || parts[0] is not ("left" or "right" or "top" or "bottom")
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index >= n)
            {
                throw new InvalidDataException($"maze door \"{text}\" is a side (left, right, top, bottom) and a cell from 0 to {n - 1}");
            }

            doors.Add(new Door(parts[0], index));
        }

        // The seed comes from the piece itself, not from pixels, so every drawing size gives the same maze.
        var rng = new Random(n * 7919 + (int)MathF.Round(item.X * 1000) * 31 + (int)MathF.Round(item.Y * 1000));
        var visited = new bool[n, n];
        var right = new bool[n, n];
        var down = new bool[n, n];
        var stack = new Stack<(int X, int Y)>();
        stack.Push((0, 0));
        visited[0, 0] = true;
        while (stack.Count > 0)
        {
            var (x, y) = stack.Peek();
            var options = new List<(int X, int Y)>();
            if (x > 0 && !visited[x - 1, y]) options.Add((x - 1, y));
            if (x < n - 1 && !visited[x + 1, y]) options.Add((x + 1, y));
            if (y > 0 && !visited[x, y - 1]) options.Add((x, y - 1));
            if (y < n - 1 && !visited[x, y + 1]) options.Add((x, y + 1));
            if (options.Count == 0)
            {
                stack.Pop();
                continue;
            }

            var next = options[rng.Next(options.Count)];
            if (next.X > x) right[x, y] = true;
            if (next.X < x) right[next.X, y] = true;
            if (next.Y > y) down[x, y] = true;
            if (next.Y < y) down[x, next.Y] = true;
            visited[next.X, next.Y] = true;
            stack.Push(next);
        }

        // Pieces may close extra walls ("walls": x, y pairs of cells whose right-hand and lower walls stand).
        for (var i = 0; i + 1 < item.Points.Count; i += 2)
        {
            var (wx, wy) = ((int)item.Points[i], (int)item.Points[i + 1]);
            if (wx >= 0 && wx < n && wy >= 0 && wy < n)
            {
                right[wx, wy] = false;
                down[wx, wy] = false;
            }
        }

        return new MazeGrid(n, right, down, doors);
    }

    /// <summary>
    /// The cells from the way in to the way out, found by a breadth-first search over the open walls;
    /// null when the maze has fewer than two doors or no way through.
    /// </summary>
    public List<(int X, int Y)>? Solve()
    {
        if (Doors.Count < 2)
        {
            return null;
        }

        var n = Size;
        var start = Doors[0].Cell(n);
        var goal = Doors[1].Cell(n);
        var previous = new Dictionary<(int, int), (int, int)> { [start] = (-1, -1) };
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            if ((x, y) == goal)
            {
                var path = new List<(int X, int Y)>();
                for (var cell = goal; cell != (-1, -1); cell = previous[cell])
                {
                    path.Add(cell);
                }

                path.Reverse();
                return path;
            }

            void Try(bool open, int nx, int ny)
            {
                if (open && !previous.ContainsKey((nx, ny)))
                {
                    previous[(nx, ny)] = (x, y);
                    queue.Enqueue((nx, ny));
                }
            }

            Try(x < n - 1 && OpenRight[x, y], x + 1, y);
            Try(x > 0 && OpenRight[x - 1, y], x - 1, y);
            Try(y < n - 1 && OpenDown[x, y], x, y + 1);
            Try(y > 0 && OpenDown[x, y - 1], x, y - 1);
        }

        return null;
    }

    /// <summary>True when the outer wall has a gap at this edge of the cell.</summary>
    public bool IsDoor(string side, int index) => Doors.Contains(new Door(side, index));
}

/// <summary>Draws a maze and its answer line.</summary>
internal static class Maze
{
    public static void Draw(SKCanvas canvas, SKRect box, ArtItem item, bool solutionOnly)
    {
        var grid = MazeGrid.For(item);
        var n = grid.Size;
        var cw = box.Width / n;
        var ch = box.Height / n;
        if (solutionOnly)
        {
            var cells = grid.Solve() ?? throw new InvalidDataException("the maze has no way through from its entrance to its exit");
            DrawSolution(canvas, box, cw, ch, cells, grid);
            return;
        }

        using var ground = new SKPaint { Color = new SKColor(0xf3, 0xe0, 0xb0), IsAntialias = true };
        canvas.DrawRect(box, ground);
        using var hedge = new SKPaint { Color = new SKColor(0x4f, 0x9c, 0x4c), IsAntialias = true, StrokeWidth = cw * 0.22f, StrokeCap = SKStrokeCap.Round };
        for (var x = 0; x < n; x++)
        {
            for (var y = 0; y < n; y++)
            {
                var left = box.Left + x * cw;
                var top = box.Top + y * ch;
                if (!grid.OpenRight[x, y] && x < n - 1) canvas.DrawLine(left + cw, top, left + cw, top + ch, hedge);
                if (!grid.OpenDown[x, y] && y < n - 1) canvas.DrawLine(left, top + ch, left + cw, top + ch, hedge);
            }
        }

        // The outer wall, one cell edge at a time, leaving the doors open.
        using var border = new SKPaint { Color = hedge.Color, IsAntialias = true, StrokeWidth = cw * 0.28f, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < n; i++)
        {
            if (!grid.IsDoor("top", i)) canvas.DrawLine(box.Left + i * cw, box.Top, box.Left + (i + 1) * cw, box.Top, border);
            if (!grid.IsDoor("bottom", i)) canvas.DrawLine(box.Left + i * cw, box.Bottom, box.Left + (i + 1) * cw, box.Bottom, border);
            if (!grid.IsDoor("left", i)) canvas.DrawLine(box.Left, box.Top + i * ch, box.Left, box.Top + (i + 1) * ch, border);
            if (!grid.IsDoor("right", i)) canvas.DrawLine(box.Right, box.Top + i * ch, box.Right, box.Top + (i + 1) * ch, border);
        }
    }

    private static void DrawSolution(SKCanvas canvas, SKRect box, float cw, float ch, List<(int X, int Y)> cells, MazeGrid grid)
    {
        SKPoint Centre((int X, int Y) c) => new(box.Left + (c.X + 0.5f) * cw, box.Top + (c.Y + 0.5f) * ch);

        // The line starts and ends just outside the doors, so it visibly enters and leaves the maze.
        SKPoint Outside(MazeGrid.Door door)
        {
            var p = Centre(door.Cell(grid.Size));
            return door.Side switch
            {
                "left" => new SKPoint(box.Left - cw * 0.45f, p.Y),
                "right" => new SKPoint(box.Right + cw * 0.45f, p.Y),
                "top" => new SKPoint(p.X, box.Top - ch * 0.45f),
                _ => new SKPoint(p.X, box.Bottom + ch * 0.45f),
            };
        }

        using var path = new SKPathBuilder();
        path.MoveTo(Outside(grid.Doors[0]));
        foreach (var cell in cells)
        {
            path.LineTo(Centre(cell));
        }

        path.LineTo(Outside(grid.Doors[1]));
        using var halo = new SKPaint { Color = SKColors.White.WithAlpha(0xd0), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = cw * 0.3f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, halo);
        using var line = new SKPaint { Color = Colors.Answer, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = cw * 0.16f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, line);
    }
}
