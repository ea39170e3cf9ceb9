namespace ForgeArena.Release;

/// <summary>What the release command was asked to do.</summary>
internal sealed record ReleaseOptions(IReadOnlyList<ReleaseTarget> Targets, string OutputFolder, string RuntimeVersion)
{
    /// <summary>The runtime the archives carry. Pinned, so that every desktop's runtime, host and precompiler come
    /// from one release that the package feed serves for all of them, whichever SDK builds.</summary>
    public const string DefaultRuntimeVersion = "10.0.12";

    public const string Usage = """
        usage: dotnet run --project build/Release [-- options]
          --target RID            build only this target (repeatable): linux-x64, win-x64, osx-arm64, osx-x64
          --output DIR            where the archives go (default: artifacts/ in the repository)
          --runtime-version V     the .NET runtime the archives carry (default: 10.0.12)
          --help                  show this text
        """;

    /// <summary>Reads the arguments; a problem is one line of text instead of options.</summary>
    public static (ReleaseOptions? Options, string? Error) Parse(IReadOnlyList<string> args, string repository)
    {
        var targets = new List<ReleaseTarget>();
        var output = Path.Combine(repository, "artifacts");
        var runtime = DefaultRuntimeVersion;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg is "--help" or "-h")
                return (null, null);
            if (arg is not ("--target" or "--output" or "--runtime-version"))
                return (null, $"unknown option '{arg}' (try --help)");
            if (i + 1 >= args.Count)
                return (null, $"{arg} needs a value");
            var value = args[++i];
            switch (arg)
            {
                case "--target":
                    var target = ReleaseTarget.All.FirstOrDefault(t => t.RuntimeId == value);
                    if (target is null)
                        return (null, $"unknown target '{value}': choose from {string.Join(", ", ReleaseTarget.All.Select(t => t.RuntimeId))}");
                    if (!targets.Contains(target))
                        targets.Add(target);
                    break;
                case "--output":
                    output = Path.GetFullPath(value);
                    break;
                default:
                    if (!System.Text.RegularExpressions.Regex.IsMatch(value, @"^\d+\.\d+\.\d+$"))
                        return (null, $"--runtime-version takes a version such as {DefaultRuntimeVersion}, not '{value}'");
                    runtime = value;
                    break;
            }
        }
        return (new ReleaseOptions(targets.Count > 0 ? targets : ReleaseTarget.All, output, runtime), null);
    }
}
