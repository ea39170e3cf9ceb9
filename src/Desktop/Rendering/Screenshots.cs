using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ForgeArena.Desktop.CommandLine;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering;

/// <summary>
/// Saves what the window shows as a PNG. The window library also saves a picture of its own on F12, into the
/// working folder; every file it writes passes through here, and only the files the game asked for are written.
/// </summary>
internal static class Screenshots
{
    private static string? _saving;

    /// <summary>Why the picture the library encoded could not be written, in the system's words; null when it was.</summary>
    private static string? _failure;

    /// <summary>Routes the window library's file writes through the game, so its own F12 capture is dropped.</summary>
    public static unsafe void TakeOverFileWrites() => Raylib.SetSaveFileDataCallback(&SaveFileData);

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
            _saving = full;
            _failure = null;
            var ok = Raylib.ExportImage(image, full);
            _saving = null;
            Raylib.UnloadImage(image);
            if (!ok)
            {
                var why = _failure != null ? $"the screenshot '{full}' could not be written ({_failure})"
                    : OutputPaths.Unwritable("the screenshot", full) ?? $"the screenshot '{full}' could not be encoded as a PNG";
                log.Error($"could not save: {why}");
            }
            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _saving = null;
            log.Error($"could not save the screenshot to '{path}': {ex.Message}");
            return false;
        }
    }

    /// <summary>A fresh file name in the screenshot folder.</summary>
    public static string NextInPictures() =>
        Path.Combine(Folder(PicturesFolder(Environment.GetEnvironmentVariable("XDG_PICTURES_DIR"),
                Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify)), DataFolder()),
            $"ForgeArena-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");

    /// <summary>The platform's pictures folder: on a Linux desktop the one XDG_PICTURES_DIR names where it is set,
    /// else the system's own (the desktop's user folders, or Pictures in the home folder).</summary>
    internal static string? PicturesFolder(string? xdgPictures, string? system) =>
        !string.IsNullOrWhiteSpace(xdgPictures) && Path.IsPathFullyQualified(xdgPictures) ? xdgPictures : system;

    /// <summary>
    /// ForgeArena in the user's pictures folder; where the user has none, Screenshots in the game's data folder
    /// (never the working folder, which may be anywhere).
    /// </summary>
    internal static string Folder(string? pictures, string dataFolder) =>
        !string.IsNullOrEmpty(pictures) && Directory.Exists(pictures)
            ? Path.Combine(pictures, "ForgeArena")
            : Path.Combine(dataFolder, "Screenshots");

    private static string DataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "ForgeArena");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe CBool SaveFileData(sbyte* fileName, void* data, int size)
    {
        try
        {
            var name = Marshal.PtrToStringUTF8((nint)fileName);
            if (name == null || _saving == null || Path.GetFullPath(name) != _saving)
                return true; // not ours: the library's own capture, dropped without a word
            // Whole or not at all: a full disk leaves the old picture, or none, never an empty file.
            var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
            WholeFile.Write(name, stream => stream.Write(bytes));
            return true;
        }
        catch (Exception failure)
        {
            // Nothing may escape into the library; the caller reports the failed save with this reason.
            _failure = FileFailure.Reason(failure);
            return false;
        }
    }
}
