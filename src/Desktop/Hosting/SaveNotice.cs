namespace ForgeArena.Desktop.Hosting;

/// <summary>
/// When the notice that progress is not saved shows: for a few seconds from the moment saving stops working, again
/// after each scene change (the forge screen, the arena: where a player looks up), and all the while the game is
/// paused, so the menus always tell it; it fades out rather than vanishing.
/// </summary>
internal sealed class SaveNotice
{
    public const double ShownSeconds = 8.0;
    public const double FadeSeconds = 0.6;

    private string? _reason;
    private int _sceneLoads = -1;
    private double _shownAt;

    /// <returns>How opaque the notice is now, 0 when it is not drawn.</returns>
    public float Opacity(string? reason, int sceneLoads, bool paused, double now)
    {
        if (reason == null)
        {
            _reason = null;
            return 0f;
        }
        if (!ReferenceEquals(reason, _reason) || sceneLoads != _sceneLoads)
        {
            _reason = reason;
            _sceneLoads = sceneLoads;
            _shownAt = now;
        }
        if (paused)
            return 1f;
        return (float)Math.Clamp((ShownSeconds - (now - _shownAt)) / FadeSeconds, 0.0, 1.0);
    }
}
