namespace ForgeArena.Platform.Replays;

/// <summary>A replay file that cannot be played; the message names the file and what is wrong in one line.</summary>
public sealed class ReplayException(string message) : Exception(message);
