/*
 * Pins where screenshots are put, as two separate choices: Folder decides between a pictures
 * folder and the data folder, and PicturesFolder decides which pictures folder counts. A real
 * temporary folder stands behind the cases that need one to exist.
 */
using ForgeArena.Desktop.Rendering;

namespace ForgeArena.Tests.Desktop.Rendering;

public sealed class ScreenshotFolderTests
{
    [Fact]
    public void ScreenshotsGoToThePicturesFolderWhereThereIsOneElseToTheGamesDataFolder()
    {
        var pictures = Directory.CreateTempSubdirectory("forge-arena-pictures-").FullName;
        try
        {
            // This folder is not created here, as the results are compared as paths.
            var data = Path.Combine(Path.GetTempPath(), "forge-arena-data");
            Assert.Equal(Path.Combine(pictures, "ForgeArena"), Screenshots.Folder(pictures, data));
            // A pictures path with no folder behind it counts the same as an empty or null one.
            Assert.Equal(Path.Combine(data, "Screenshots"), Screenshots.Folder(Path.Combine(pictures, "missing"), data));
            Assert.Equal(Path.Combine(data, "Screenshots"), Screenshots.Folder("", data));
            Assert.Equal(Path.Combine(data, "Screenshots"), Screenshots.Folder(null, data));

            // XDG_PICTURES_DIR, where it is set to a folder, speaks before the system's own choice.
            Assert.Equal(pictures, Screenshots.PicturesFolder(pictures, "/home/someone/Pictures"));
            Assert.Equal("/home/someone/Pictures", Screenshots.PicturesFolder(null, "/home/someone/Pictures"));
            Assert.Equal("/home/someone/Pictures", Screenshots.PicturesFolder("  ", "/home/someone/Pictures"));
            // A relative path is passed over, just like a blank one.
            Assert.Equal("/home/someone/Pictures", Screenshots.PicturesFolder("relative/Pictures", "/home/someone/Pictures"));
        }
        finally
        {
            Directory.Delete(pictures, recursive: true);
        }
    }
}
