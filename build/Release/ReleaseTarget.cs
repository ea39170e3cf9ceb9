namespace ForgeArena.Release;

/// <summary>The desktops the game is built for.</summary>
internal enum Desktop
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>One archive a player downloads: the runtime it is published for, the desktop it lays out for and the
/// kind of archive it comes in.</summary>
internal sealed record ReleaseTarget(string RuntimeId, Desktop Desktop)
{
    /// <summary>Every target, in the order they are built. The window library ships its native part for each.</summary>
    public static IReadOnlyList<ReleaseTarget> All { get; } =
    [
        new("linux-x64", Desktop.Linux),
        new("win-x64", Desktop.Windows),
        new("osx-arm64", Desktop.MacOS),
        new("osx-x64", Desktop.MacOS),
    ];

    /// <summary>Linux players expect a tarball, which keeps the executable's permissions; the others a zip.</summary>
    public string Extension => Desktop == Desktop.Linux ? ".tar.gz" : ".zip";

    /// <summary>The name of the archive and of the one folder inside it.</summary>
    public string FolderName(string version) => $"ForgeArena-{version}-{RuntimeId}";

    public string ArchiveName(string version) => FolderName(version) + Extension;
}
