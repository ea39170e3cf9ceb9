using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.View;

/// <summary>Holds the picture for a moment at every kill, so a kill lands with weight. Presentation only: the fight's
/// clock runs on.</summary>
public sealed class KillHitStop : Component
{
    public const float Seconds = 0.06f;

    /// <summary>Holds the level's enemies (all of them, waiting or not).</summary>
    public SceneObject Enemies = null!;

    private readonly List<EnemyHealth> _found = new();

    protected override void OnFirstActivation()
    {
        Enemies.FindAllInChildren(_found, includeInactive: true);
        foreach (var enemy in _found)
            enemy.Died += OnKill;
    }

    private void OnKill(EnemyHealth enemy) => PictureHold.For(Engine).Request(Seconds);
}
