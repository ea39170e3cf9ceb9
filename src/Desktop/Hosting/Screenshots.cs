using ForgeArena.Desktop.CommandLine;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Desktop.Hosting;

/// <summary>Saves what the window shows as a PNG.</summary>
internal static class Screenshots
{
    /// <summary>Saves the frame just drawn to <paramref name="path"/>; failures are logged, not thrown.</summary>
    public static bool SaveLastFrame(string path, GameLog log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            // What was drawn last may still wait in the batch; the picture must hold it.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (!ok)
            {
                var why = OutputPaths.Unwritable("the screenshot", full) ?? $"the screenshot '{full}' could not be encoded as a PNG";
                log.Error($"could not save: {why}");
            }
            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"could not save the screenshot to '{path}': {ex.Message}");
            return false;
        }
    }

    /// <summary>A fresh file name in the user's pictures folder (or the working folder where there is none).</summary>
    public static string NextInPictures()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (string.IsNullOrEmpty(pictures))
            pictures = Environment.CurrentDirectory;
        var folder = Path.Combine(pictures, "ForgeArena");
        return Path.Combine(folder, $"ForgeArena-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
    }
}
