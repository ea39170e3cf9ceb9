namespace ForgeArena.Platform.Replays;

/// <summary>
/// Something the host did between two frames that changes the game but is not input: a pause, a menu entry taken,
/// a setting changed, a sound of the host's own, a frame drawn while paused, a quit. <paramref name="Kind"/> says
/// which; <paramref name="Name"/>, <paramref name="Value"/> and <paramref name="Time"/> (seconds) carry what the kind
/// needs. The host gives the kinds their meaning.
/// </summary>
public readonly record struct HostEvent(string Kind, string? Name, int Value, float Time = 0f);
