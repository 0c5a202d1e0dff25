/*
 * Carves a square maze with a seeded depth-first walk, then draws either its hedges or the route
 * through it. Draw rebuilds the whole maze on each call and keeps nothing between calls. The
 * puzzle and its answer therefore match only when both calls get the same cell count and the same
 * whole-number left edge of the box. For the answer, Solve searches the carved passages and
 * DrawSolution strokes the route it returns.
 */
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>A garden-hedge maze drawn from a seeded random walk, so that the same page always gets the same maze.</summary>
internal static class Maze
{
    public static void Draw(SKCanvas canvas, SKRect box, int cells, bool solutionOnly)
    {
        var n = Math.Max(cells, 4);
        // The seed comes from the size and the left edge alone: 8 cells at Left 100 give 8 * 7919
        // + 100 = 63452. Changing this formula, the order of the options below or the number of
        // random draws changes every maze.
        var rng = new Random(n * 7919 + (int)box.Left);
        var visited = new bool[n, n];
        // An entry is true where the hedge is open: right[x, y] joins a cell to x + 1, and down[x,
        // y] joins it to y + 1. Each passage is stored once, on its left or upper cell.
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
            // At a dead end the walk steps back to the previous cell and tries again from there.
            // The loop ends when it has backed out of the start, by which time every cell has been
            // visited.
            if (options.Count == 0)
            {
                stack.Pop();
                continue;
            }

            var next = options[rng.Next(options.Count)];
            if (next.X > x) right[x, y] = true;
            // A step to the left is recorded on the neighbour, since that is the left cell of the
            // pair; a step up works the same way.
            if (next.X < x) right[next.X, y] = true;
            if (next.Y > y) down[x, y] = true;
            if (next.Y < y) down[x, next.Y] = true;
            visited[next.X, next.Y] = true;
            stack.Push(next);
        }

        var cw = box.Width / n;
        var ch = box.Height / n;
        if (solutionOnly)
        {
            DrawSolution(canvas, box, cw, ch, Solve(n, right, down));
            return;
        }

        using var ground = new SKPaint { Color = new SKColor(0xf3, 0xe0, 0xb0), IsAntialias = true };
        canvas.DrawRoundRect(box, cw * 0.3f, cw * 0.3f, ground);
        using var hedge = new SKPaint { Color = new SKColor(0x4f, 0x9c, 0x4c), IsAntialias = true, StrokeWidth = cw * 0.22f, StrokeCap = SKStrokeCap.Round };
        for (var x = 0; x < n; x++)
        {
            for (var y = 0; y < n; y++)
            {
                var left = box.Left + x * cw;
                var top = box.Top + y * ch;
                // Closed sides in the last column and row are skipped because the border drawn
                // afterwards covers the outer edge.
                if (!right[x, y] && x < n - 1) canvas.DrawLine(left + cw, top, left + cw, top + ch, hedge);
                if (!down[x, y] && y < n - 1) canvas.DrawLine(left, top + ch, left + cw, top + ch, hedge);
            }
        }

        using var border = new SKPaint { Color = hedge.Color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = cw * 0.28f };
        canvas.DrawRoundRect(box, cw * 0.3f, cw * 0.3f, border);
    }

    private static void DrawSolution(SKCanvas canvas, SKRect box, float cw, float ch, List<(int X, int Y)> cells)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < cells.Count; i++)
        {
            var p = new SKPoint(box.Left + (cells[i].X + 0.5f) * cw, box.Top + (cells[i].Y + 0.5f) * ch);
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        // The wider white stroke goes down first, leaving a rim of 0.07 of a cell on both sides of
        // the answer line.
        using var halo = new SKPaint { Color = SKColors.White.WithAlpha(0xd0), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = cw * 0.3f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, halo);
        using var line = new SKPaint { Color = Colors.Answer, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = cw * 0.16f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, line);
    }

    private static List<(int X, int Y)> Solve(int n, bool[,] right, bool[,] down)
    {
        var previous = new Dictionary<(int, int), (int, int)>();
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue((0, 0));
        // The start's predecessor is (-1, -1), which no real cell can have, so the walk back from
        // the goal knows where to stop. The dictionary also serves as the visited set.
        previous[(0, 0)] = (-1, -1);
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            if (x == n - 1 && y == n - 1)
            {
                break;
            }

            void Try(bool open, int nx, int ny)
            {
                if (open && !previous.ContainsKey((nx, ny)))
                {
                    previous[(nx, ny)] = (x, y);
                    queue.Enqueue((nx, ny));
                }
            }

            Try(x < n - 1 && right[x, y], x + 1, y);
            // The passage to the left neighbour is stored on that neighbour, so this reads x - 1.
            Try(x > 0 && right[Math.Max(x - 1, 0), y], x - 1, y);
            Try(y < n - 1 && down[x, y], x, y + 1);
            Try(y > 0 && down[x, Math.Max(y - 1, 0)], x, y - 1);
        }

        var path = new List<(int X, int Y)>();
        var cell = (n - 1, n - 1);
        // Each cell was joined to the maze exactly once, so there is a single route and the goal
        // is always in the dictionary. Following predecessors yields it from goal to start, hence
        // the Reverse.
        while (cell != (-1, -1))
        {
            path.Add(cell);
            cell = previous[cell];
        }

        path.Reverse();
        return path;
    }
}
