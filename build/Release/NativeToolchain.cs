namespace ForgeArena.Release;

/// <summary>
/// What the archive for the building machine's own system needs, checked before anything is built: that archive is
/// one native program, compiled ahead of time by the runtime's native compiler (a package from the feed) and linked
/// by clang.
/// </summary>
internal sealed class NativeToolchain(string repository, string project, string workFolder, string runtimeVersion)
{
    private string? _ownSystem;

    /// <summary>The runtime the SDK itself runs on: the only one the game's project compiles to native code.</summary>
    public string OwnSystem => _ownSystem ??=
        Tool.Run("dotnet", ["msbuild", project, "-nologo", "-getProperty:NETCoreSdkRuntimeIdentifier"], repository).Trim();

    public bool IsNative(ReleaseTarget target) => target.RuntimeId == OwnSystem;

    /// <summary>Throws, with one line saying what is missing, when <paramref name="target"/> cannot be built natively here.</summary>
    public void Check(ReleaseTarget target)
    {
        if (!IsNative(target))
            return;
        if (FindOnPath("clang") is null)
            throw new ReleaseException($"the {target.RuntimeId} archive is a native program, linked by clang, and clang is not on this machine's path (Debian: apt-get install clang)");
        try
        {
            Tool.Run("dotnet", ["restore", project, "-r", target.RuntimeId, $"-p:RuntimeFrameworkVersion={runtimeVersion}",
                "--artifacts-path", Path.Combine(workFolder, "build"), "-nologo", "-v", "quiet"], repository);
        }
        catch (ReleaseException e)
        {
            var reason = e.Message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .LastOrDefault(line => line.Contains("error", StringComparison.OrdinalIgnoreCase)) ?? "the restore failed";
            throw new ReleaseException($"the {target.RuntimeId} archive is a native program, compiled by the ILCompiler package for runtime {runtimeVersion}, which could not be restored from the package feed: {reason}");
        }
    }

    private static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(folder, program);
            if (File.Exists(path))
                return path;
        }
        return null;
    }
}
