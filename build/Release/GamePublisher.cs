namespace ForgeArena.Release;

/// <summary>
/// Publishes the game for one target as the benchmarks' published game is: Release, with its own runtime, the game
/// and the runtime precompiled together into one image, and the game's runtime settings. The build's own files go
/// under the release folder, apart from a developer's usual build.
/// </summary>
internal sealed class GamePublisher(string repository, string workFolder, string runtimeVersion)
{
    public string Project => Path.Combine(repository, "src", "Desktop", "ForgeArena.Desktop.csproj");

    /// <summary>The version the game is built with, as the build settings give it.</summary>
    public string ReadVersion()
    {
        var version = Tool.Run("dotnet", ["msbuild", Project, "-nologo", "-getProperty:Version"], repository).Trim();
        if (!System.Text.RegularExpressions.Regex.IsMatch(version, @"^\d+\.\d+\.\d+$"))
            throw new ReleaseException($"the build settings give the version '{version}', not one such as 0.2.0");
        return version;
    }

    /// <summary>Publishes into a fresh folder and gives it. <paramref name="windowsIcon"/>, for Windows, is the icon
    /// file the executable carries.</summary>
    public string Publish(ReleaseTarget target, string? windowsIcon)
    {
        var output = Path.Combine(workFolder, "publish", target.RuntimeId);
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        var arguments = new List<string>
        {
            "publish", Project,
            "-c", "Release",
            "-r", target.RuntimeId,
            "--self-contained", "true",
            "-o", output,
            "--artifacts-path", Path.Combine(workFolder, "build"),
            $"-p:RuntimeFrameworkVersion={runtimeVersion}",
            "-nologo", "-v", "quiet",
        };
        if (target.Desktop == Desktop.Windows)
        {
            // No console window behind the game's, and the game's icon on the executable.
            arguments.Add("-p:WindowedApp=true");
            if (windowsIcon != null)
                arguments.Add($"-p:GameIconFile={windowsIcon}");
        }
        Tool.Run("dotnet", arguments, repository);
        return output;
    }
}
