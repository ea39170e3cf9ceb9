using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>The boss's health at the top of the screen: shown from the moment the boss comes on until it falls.</summary>
internal sealed class BossHealthBar : Component, IAfterFrameUpdate
{
    public EnemyCtrl Outcome = null!;
    public SceneObject Panel = null!;

    private EnemyHealth? _boss;

    /// <summary>The level's boss, once its wave set is known; none for a level without one.</summary>
    public EnemyHealth? Boss => _boss;

    protected override void OnCreate() =>
        Outcome.WaveSetChosen += set => _boss = set.Object.FindInChildren<BossPattern>(includeInactive: true)?.Find<EnemyHealth>();

    protected override void OnFirstActivation() => Panel.Hide();

    public void OnAfterFrame()
    {
        var show = _boss != null && !_boss.IsDead && _boss.IsLiveAndEnabled;
        if (Panel.IsShown != show)
            Panel.SetShown(show);
    }
}
