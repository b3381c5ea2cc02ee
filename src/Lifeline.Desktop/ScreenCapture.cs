using Lifeline.Engine.Core;
using Raylib_cs;

namespace Lifeline.Desktop;

/// <summary>Saves what has been drawn so far in this frame as an image file.</summary>
internal static class ScreenCapture
{
    /// <summary>Reads the frame back and writes it to exactly that path, creating its folders; false (and a log line) on failure.</summary>
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (Raylib.ExportImage(image, full)) return true;
                Log.Error($"Screenshot: could not write {full} (the name needs an image extension such as .png).");
                return false;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot: could not write {path}: {ex.Message}");
            return false;
        }
    }
}
