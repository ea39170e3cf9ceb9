using ForgeArena.Release.Icons;

namespace ForgeArena.Release.Layouts;

/// <summary>
/// Lays a published game out as a player unpacks it, in one folder named after the archive: the game (its executable
/// renamed ForgeArena), README-PLAY.txt and the LICENSE, and what the target's desktop expects beside them.
/// </summary>
internal static class Layout
{
    /// <summary>The name the SDK gives the game's executable.</summary>
    private const string PublishedExecutable = "forge-arena";

    /// <summary>Lays out <paramref name="published"/> under <paramref name="stage"/>; gives the top folder.</summary>
    public static string Build(ReleaseTarget target, string published, string stage, string version, PackageTexts texts, IconFiles icons)
    {
        var top = Path.Combine(stage, target.FolderName(version));
        if (Directory.Exists(top))
            Directory.Delete(top, recursive: true);
        Directory.CreateDirectory(top);
        switch (target.Desktop)
        {
            case Desktop.Linux:
                CopyGame(published, top, PublishedExecutable, "ForgeArena");
                File.WriteAllText(Path.Combine(top, "ForgeArena.desktop"), texts.Template("ForgeArena.desktop"));
                File.Copy(Path.Combine(texts.Folder, "add-to-menu.sh"), Path.Combine(top, "add-to-menu.sh"));
                MarkExecutable(Path.Combine(top, "add-to-menu.sh"));
                File.WriteAllBytes(Path.Combine(top, "ForgeArena.png"), icons.Png(256));
                Directory.CreateDirectory(Path.Combine(top, "icons"));
                foreach (var size in IconFiles.Sizes)
                    File.WriteAllBytes(Path.Combine(top, "icons", $"{size}x{size}.png"), icons.Png(size));
                break;
            case Desktop.Windows:
                CopyGame(published, top, PublishedExecutable + ".exe", "ForgeArena.exe");
                break;
            case Desktop.MacOS:
                var contents = Path.Combine(top, "ForgeArena.app", "Contents");
                CopyGame(published, Path.Combine(contents, "MacOS"), PublishedExecutable, "ForgeArena");
                Directory.CreateDirectory(Path.Combine(contents, "Resources"));
                File.WriteAllBytes(Path.Combine(contents, "Resources", "ForgeArena.icns"), icons.Icns);
                File.WriteAllText(Path.Combine(contents, "Info.plist"), texts.Template("Info.plist",
                    new Dictionary<string, string> { ["MINIMUM_MACOS"] = MacMinimum.Of(Path.Combine(contents, "MacOS")) }));
                File.WriteAllText(Path.Combine(contents, "PkgInfo"), "APPL????");
                break;
        }
        File.WriteAllText(Path.Combine(top, "README-PLAY.txt"), texts.ReadMe(target.Desktop));
        var license = File.ReadAllText(texts.LicensePath);
        File.WriteAllText(Path.Combine(top, "LICENSE" + (target.Desktop == Desktop.Windows ? ".txt" : "")),
            target.Desktop == Desktop.Windows ? license.ReplaceLineEndings("\r\n") : license);
        return top;
    }

    private static void CopyGame(string published, string into, string executable, string newName)
    {
        CopyFolder(published, into);
        var from = Path.Combine(into, executable);
        if (!File.Exists(from))
            throw new ReleaseException($"the published game has no {executable}");
        File.Move(from, Path.Combine(into, newName));
    }

    /// <summary>Debugging symbols the build leaves beside the game (the native program's and the assemblies'): no use
    /// to a player, and the native program's are larger than the program.</summary>
    private static readonly string[] LeftOut = [".dbg", ".pdb"];

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            if (!LeftOut.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase))
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
        foreach (var folder in Directory.GetDirectories(from))
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    private static void MarkExecutable(string path)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
    }
}
