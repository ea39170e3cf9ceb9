namespace ForgeArena.Platform.Replays;

/// <summary>
/// What a replay needs besides the input to play a run again: the game's version, the seed, the fingerprint of the
/// level data the run played (<paramref name="LevelData"/>; empty in files from before it was kept), the options that
/// shaped the run (by name, as the host chose to keep them), and the saved values the run started from.
/// </summary>
public sealed record ReplayHeader(
    string GameVersion,
    int Seed,
    IReadOnlyDictionary<string, string> Options,
    IReadOnlyDictionary<string, int> Preferences,
    string LevelData = "")
{
    /// <summary>The first line of every replay file names the kind of file, so a foreign file is told at once.</summary>
    public const string Kind = "forge-arena replay";

    /// <summary>
    /// The layout this game writes; a file of a later layout is refused. Layout 2 added the host's events, layout 3
    /// the level data's fingerprint and a check on every line. Files of layouts 1 and 2 play as before, unchecked.
    /// </summary>
    public const int Format = 3;

    /// <summary>The first layout whose lines carry checks and whose header names the level data.</summary>
    public const int CheckedFormat = 3;

    /// <summary>The layout the file was written in (this game's <see cref="Format"/> for a header made here).</summary>
    public int FileFormat { get; init; } = Format;
}
