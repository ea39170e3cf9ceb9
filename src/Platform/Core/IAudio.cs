namespace ForgeArena.Platform;

/// <summary>The sound system as the frame loop sees it: told at the start of every frame how long the frame is.</summary>
public interface IAudio
{
    void NewFrame(float seconds);
}
