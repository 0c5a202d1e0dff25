namespace Lumbrook.Engine.Platform;

/// <summary>
/// Saves pictures of what the window shows. A windowed host registers one in
/// <see cref="Engine.Services"/>; without a window there is none.
/// </summary>
public interface IScreenCapture
{
    /// <summary>
    /// Saves a PNG of the window as it looks once the current frame is drawn, to exactly
    /// <paramref name="path"/> (missing folders are created). Failures are logged, never thrown.
    /// </summary>
    void Capture(string path);
}
