using System.Globalization;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Art;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// Sums a level up as it ends: on the win screen the three stars, earned or not, each with what it asks for, the
/// kills and the time; on the fail screen the wave reached and the enemies left. The run report takes the stars from
/// <see cref="Award"/>. It counts the blows the hero takes as the fight goes.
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

    /// <summary>One line per star under the big ones: a small star, lit or dim, and what the star asks for.</summary>
    public InterfaceImage[] StarMarks = [];
    public Label[] StarNeeds = [];
    public Label WinFigures = null!;
    public Label FailFigures = null!;

    private double _fightStartedAt;
    private bool _decided;
    private int _blows;

    /// <summary>Blows the hero has taken so far: a heavy hit counts the blows it lands.</summary>
    public int Blows => _blows;

    public LevelStars.Award Award { get; private set; }

    /// <summary>Shown on the win screen when the win beat the level's best stars or time of an earlier win.</summary>
    public SceneObject? NewBest;

    /// <summary>Whether the win beat an earlier best.</summary>
    public bool BeatTheBest { get; private set; }

    protected override void OnFirstActivation()
    {
        _fightStartedAt = Time.ElapsedSeconds + EnemyCtrl.SpawnDelay;
        Outcome.Won += OnWon;
        Player.Died += OnLost;
        Player.Struck += damage =>
        {
            if (!_decided)
                _blows += Math.Max(1, (int)MathF.Round(damage / EnemyAttack.DamagePerBlow));
        };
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
        Award = LevelStars.For(true, Outcome.shootCtrl.CurrentGun, ordered, _blows);
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].Color = Award.Lit(i) ? StarLit : StarDim;
        var orderName = Arsenal.IsWeapon(ordered) ? Arsenal.Name((Weapon)ordered) : "";
        for (var i = 0; i < StarNeeds.Length; i++)
        {
            StarMarks[i].Color = Award.Lit(i) ? StarLit : StarDim;
            StarNeeds[i].Text = i == 2
                ? string.Create(CultureInfo.InvariantCulture, $"{LevelStars.Needs(i, orderName)} (took {_blows})")
                : LevelStars.Needs(i, orderName);
            StarNeeds[i].Color = Award.Lit(i) ? HudPalette.Ink : HudPalette.Ink.WithAlpha(0.5f);
        }
        var seconds = Math.Max(0, Time.ElapsedSeconds - EnemyCtrl.ClearDelay - _fightStartedAt);
        // The level's best is kept only in a running game, whose progress it is.
        if (GameFlow.Of(Engine).IsRunning)
        {
            var progress = Progress.For(Engine);
            var level = index + 1;
            var before = progress.Record(level);
            BeatTheBest = progress.RecordWin(level, Award.Count, seconds) && before.IsCleared;
        }
        NewBest?.SetShown(BeatTheBest);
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
