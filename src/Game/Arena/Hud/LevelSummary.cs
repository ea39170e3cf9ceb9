using System.Globalization;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Art;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// Sums a level up as it ends: on the win screen the stars earned, their reasons, the kills and the time; on the fail
/// screen the wave reached and the enemies left. The run report takes the stars from <see cref="Award"/>.
/// </summary>
internal sealed class LevelSummary : Component
{
    public static readonly Color4 StarLit = HudPalette.Progress;
    public static readonly Color4 StarDim = HudPalette.StarDim;

    public EnemyCtrl Outcome = null!;
    public TopDownPlayer Player = null!;

    /// <summary>The weapon the forge order asks for, per level (index 0 is level 1).</summary>
    public int[] OrderedWeapons = [];
    public InterfaceImage[] Stars = [];
    public Label Reasons = null!;
    public Label WinFigures = null!;
    public Label FailFigures = null!;

    private double _fightStartedAt;
    private bool _decided;

    public LevelStars.Award Award { get; private set; }

    protected override void OnFirstActivation()
    {
        _fightStartedAt = Time.ElapsedSeconds + EnemyCtrl.SpawnDelay;
        Outcome.Won += OnWon;
        Player.Died += OnLost;
    }

    /// <summary>Settles the summary now (whoever hears of the outcome first); later calls change nothing.</summary>
    public void Decide(bool won)
    {
        if (won)
            OnWon();
        else
            OnLost();
    }

    private void OnWon()
    {
        if (_decided)
            return;
        _decided = true;
        var index = Outcome.LevelIndex;
        var ordered = index >= 0 && index < OrderedWeapons.Length ? OrderedWeapons[index] : -1;
        Award = LevelStars.For(true, Outcome.shootCtrl.CurrentGun, ordered, Player.Fill);
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].Color = Award.Lit(i) ? StarLit : StarDim;
        Reasons.Text = string.Join("  \u2022  ", Award.Reasons);
        var seconds = Math.Max(0, Time.ElapsedSeconds - EnemyCtrl.ClearDelay - _fightStartedAt);
        var kills = Outcome.WaveSet?.KilledCount ?? 0;
        WinFigures.Text = string.Create(CultureInfo.InvariantCulture,
            $"{kills} enemies beaten in {(int)(seconds / 60)}:{(int)(seconds % 60):00}");
    }

    private void OnLost()
    {
        if (_decided)
            return;
        _decided = true;
        if (Outcome.WaveSet is not { } set)
            return;
        var wave = Math.Min(set.curWave + 1, set.Waves.Count);
        var left = Math.Max(0, set.EnemyCount - set.KilledCount);
        FailFigures.Text = string.Create(CultureInfo.InvariantCulture,
            $"Reached wave {wave} of {set.Waves.Count}, {left} {(left == 1 ? "enemy" : "enemies")} left");
    }
}
