using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// Tells whether a frame's drawing differs from the last one drawn: the same commands in the same order
/// with the same picture contents, in a window of the same size, look the same and need not be drawn again.
/// </summary>
internal sealed class FrameChangeTracker
{
    private readonly List<DrawCommand> _commands = new(1024);
    private readonly List<int> _versions = new(256);
    private Mathematics.Color _clearColor;
    private (int, int) _size;
    private bool _hasFrame;

    /// <summary>True when the list differs from the last one recorded.</summary>
    public bool HasChanged(DrawList list, (int Width, int Height) size)
    {
        if (!_hasFrame || size != _size || list.ClearColor != _clearColor || list.Commands.Count != _commands.Count)
        {
            return true;
        }
        var commands = list.Commands;
        var picture = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command != _commands[i])
            {
                return true;
            }
            if (command.Picture is { } p && (p.IsDisposed || p.Version != _versions[picture++]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Remembers the list as the one last drawn.</summary>
    public void Record(DrawList list, (int Width, int Height) size)
    {
        _commands.Clear();
        _versions.Clear();
        foreach (var command in list.Commands)
        {
            _commands.Add(command);
            if (command.Picture is { } p)
            {
                _versions.Add(p.Version);
            }
        }
        _clearColor = list.ClearColor;
        _size = size;
        _hasFrame = true;
    }

    /// <summary>Forgets the last frame, so the next one is drawn whatever it holds.</summary>
    public void Invalidate() => _hasFrame = false;
}
