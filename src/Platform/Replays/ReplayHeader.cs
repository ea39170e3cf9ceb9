namespace ForgeArena.Platform.Replays;

/// <summary>
/// What a replay needs besides the input to play a run again: the seed, the options that shaped the run (by name, as
/// the host chose to keep them), and the saved values the run started from.
/// </summary>
public sealed record ReplayHeader(
    string GameVersion,
    int Seed,
    IReadOnlyDictionary<string, string> Options,
    IReadOnlyDictionary<string, int> Preferences)
{
    /// <summary>The first line of every replay file names the kind of file, so a foreign file is told at once.</summary>
    public const string Kind = "forge-arena replay";

    /// <summary>The layout this game writes; a file of a later layout is refused. Layout 2 added the host's events;
    /// a file of layout 1 has none and plays as before.</summary>
    public const int Format = 2;
}
