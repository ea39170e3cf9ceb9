namespace ForgeArena.Release.Layouts;

/// <summary>The texts that go into every archive, from the Package folder beside the release command.</summary>
internal sealed class PackageTexts(string packageFolder, string repository, string version)
{
    public string Folder => packageFolder;

    /// <summary>README-PLAY.txt for <paramref name="desktop"/>: the common text with that desktop's way of starting
    /// the game and the place its progress is kept.</summary>
    public string ReadMe(Desktop desktop)
    {
        var parts = File.ReadAllText(Path.Combine(packageFolder, DesktopFile(desktop))).Split("%%\n");
        if (parts.Length != 2)
            throw new ReleaseException($"{DesktopFile(desktop)} should hold how to start the game, a line '%%', and where progress is kept");
        var versionCommand = desktop switch
        {
            Desktop.Windows => "ForgeArena.exe --version | more",
            Desktop.MacOS => "ForgeArena.app/Contents/MacOS/ForgeArena --version",
            _ => "./ForgeArena --version",
        };
        var text = Fill(File.ReadAllText(Path.Combine(packageFolder, "README-PLAY.txt")))
            .Replace("{{START}}", parts[0].TrimEnd())
            .Replace("{{SAVES}}", parts[1].TrimEnd())
            .Replace("{{VERSION_COMMAND}}", versionCommand);
        // Windows' own editor shows a file with bare line feeds as one long line.
        return desktop == Desktop.Windows ? text.ReplaceLineEndings("\r\n") : text;
    }

    /// <summary>A package file with the version (and other fixed values) filled in.</summary>
    public string Template(string name, IReadOnlyDictionary<string, string>? values = null)
    {
        var text = Fill(File.ReadAllText(Path.Combine(packageFolder, name)));
        foreach (var (key, value) in values ?? new Dictionary<string, string>())
            text = text.Replace("{{" + key + "}}", value);
        if (text.Contains("{{", StringComparison.Ordinal))
            throw new ReleaseException($"{name} still holds a value to fill in after filling");
        return text;
    }

    public string LicensePath
    {
        get
        {
            var path = Path.Combine(repository, "LICENSE");
            return File.Exists(path) ? path : throw new ReleaseException("the repository has no LICENSE file to ship with the game");
        }
    }

    private string Fill(string text) => text.Replace("{{VERSION}}", version);

    private static string DesktopFile(Desktop desktop) => desktop switch
    {
        Desktop.Linux => "linux.txt",
        Desktop.Windows => "windows.txt",
        _ => "macos.txt",
    };
}
