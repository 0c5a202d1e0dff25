using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Lumbrook.Engine.Raylib;

/// <summary>Saves what the window shows as PNG files.</summary>
internal static class FrameCapture
{
    /// <summary>Stands in for the capture service once the window is closed.</summary>
    public static readonly IScreenCapture NoWindow = new NoCapture();

    /// <summary>Saves the frame being drawn to exactly that path, creating its folder; false (and logged) on failure.</summary>
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            // The window library picks the format by the file's ending: write a .png beside it, then move it
            // into place, so the exact path is used whatever its ending and no half-written file is ever seen.
            var temporary = full + ".saving.png";
            Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            try
            {
                if (!RL.ExportImage(image, temporary))
                {
                    Log.Error($"Could not save a picture of the window to {full}.");
                    return false;
                }
            }
            finally
            {
                RL.UnloadImage(image);
            }
            File.Move(temporary, full, overwrite: true);
            Log.Info($"Saved a picture of the window to {full}.");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not save a picture of the window to {path}: {ex.Message}");
            return false;
        }
    }

    private sealed class NoCapture : IScreenCapture
    {
        public void Capture(string path) => Log.Warning($"No window is open: no picture saved to {path}.");
    }
}
