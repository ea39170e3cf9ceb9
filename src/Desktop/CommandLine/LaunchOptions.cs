namespace ForgeArena.Desktop.CommandLine;

/// <summary>What the command line asked for. The defaults are a normal windowed game.</summary>
public sealed record LaunchOptions
{
    public const double DefaultFixedDt = 1.0 / 60.0;

    /// <summary>The frame times a headless run takes: below the floor a run barely moves, above the ceiling the physics catch-up drops time.</summary>
    public const double MinFixedDt = 0.001;
    public const double MaxFixedDt = 0.1;

    public StartScene Scene { get; init; } = StartScene.Game;

    /// <summary>Level number (1..999) for a scene started alone.</summary>
    public int? Level { get; init; }

    /// <summary>Weapon number (0..7) for a shooting scene started alone.</summary>
    public int? Weapon { get; init; }

    public bool Headless { get; init; }
    public bool Autoplay { get; init; }

    /// <summary>The built-in player forges on the workbench rather than on the forge screen.</summary>
    public bool Workbench { get; init; }
    public int? Seed { get; init; }

    /// <summary>Stop after this many frames (at least 1).</summary>
    public int? Frames { get; init; }

    /// <summary>Stop after this much game time in seconds (more than 0).</summary>
    public double? Seconds { get; init; }

    /// <summary>Frame time of a headless run in seconds, from <see cref="MinFixedDt"/> to <see cref="MaxFixedDt"/>.</summary>
    public double FixedDt { get; init; } = DefaultFixedDt;

    public string? PrefsPath { get; init; }
    public string? ReportPath { get; init; }
    public string? ScreenshotPath { get; init; }

    /// <summary>Write the run's input to this replay file.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play this replay file instead of taking input.</summary>
    public string? ReplayPath { get; init; }
    public bool Touch { get; init; }

    /// <summary>Print the log's running commentary (the test range's line per shot) on the terminal too.</summary>
    public bool Verbose { get; init; }

    /// <summary>Window size in pixels, each side 64..16384; null keeps the host's default.</summary>
    public (int W, int H)? Size { get; init; }

    public bool Fullscreen { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>Folder to write the game's sounds into as WAV files, instead of running the game.</summary>
    public string? ExportSoundsPath { get; init; }

    public bool Help { get; init; }
    public bool Version { get; init; }
}
