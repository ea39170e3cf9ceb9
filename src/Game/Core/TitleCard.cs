using ForgeArena.Platform;

namespace ForgeArena.Game.Core;

/// <summary>Shows the title for a moment, then opens the forge screen.</summary>
public sealed class TitleCard : Component
{
    public float Seconds = 1f;
    public int NextScene = 1;

    protected override void OnCreate() => CallLater(nameof(OpenNext), Seconds);

    private void OpenNext() => Engine.Scenes.Load(NextScene);
}
