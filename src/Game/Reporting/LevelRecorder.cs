using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Hud;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.Reporting;

/// <summary>
/// Follows each shooting level from its scene load to its first outcome, the win screen or the player's death, and
/// hands the level's figures to the journal. Kills are counted as the enemies report their deaths.
/// </summary>
internal sealed class LevelRecorder
{
    private readonly Engine _engine;
    private readonly Action<RunJournal.LevelPlayed> _record;
    private readonly Action _onWon;
    private readonly Action _onDied;
    private readonly Action<EnemyHealth> _onKill;
    private readonly List<EnemyHealth> _enemies = new();
    private EnemyCtrl? _outcome;
    private TopDownPlayer? _player;
    private double _startedAt;
    private int _kills;
    private bool _replay;

    public LevelRecorder(Engine engine, Action<RunJournal.LevelPlayed> record)
    {
        _engine = engine;
        _record = record;
        _onWon = () => Finish(RunJournal.Won);
        _onDied = () => Finish(RunJournal.Lost);
        _onKill = _ => _kills++;
    }

    /// <summary>Starts following the level of a newly loaded scene; a scene without one is not followed.</summary>
    public void Follow(Scene scene)
    {
        Stop();
        var outcome = _engine.Scenes.FindFirst<EnemyCtrl>();
        var player = _engine.Scenes.FindFirst<TopDownPlayer>();
        if (outcome == null || player == null)
            return;
        _outcome = outcome;
        _player = player;
        _startedAt = _engine.Time.ElapsedSeconds;
        _kills = 0;
        _replay = GameFlow.Of(_engine).IsReplaying;
        outcome.Won += _onWon;
        player.Died += _onDied;
        outcome.Object.FindAllInChildren(_enemies, includeInactive: true);
        foreach (var enemy in _enemies)
            enemy.Died += _onKill;
    }

    private void Finish(string result)
    {
        var outcome = _outcome!;
        var player = _player!;
        Stop();
        var weapon = outcome.shootCtrl.IsPresent() ? outcome.shootCtrl.CurrentGun : -1;
        var summary = outcome.Find<LevelSummary>();
        summary?.Decide(result == RunJournal.Won);
        var weaponName = Arsenal.IsWeapon(weapon)
            ? Arsenal.Key((Weapon)weapon)
            : $"weapon {weapon}";
        _record(new RunJournal.LevelPlayed(
            outcome.LevelIndex + 1, weaponName, weapon, result,
            Math.Round(_engine.Time.ElapsedSeconds - _startedAt, 3), _kills,
            Math.Round(Math.Clamp(player.Fill, 0f, 1f), 3)) with
        {
            Stars = summary?.Award.Count ?? 0,
            StarReasons = summary?.Award.Reasons ?? [],
            Replay = _replay,
        });
    }

    // Only the first outcome of a level counts: a death after the win screen, or a win after a death, is ignored.
    private void Stop()
    {
        if (_outcome != null)
            _outcome.Won -= _onWon;
        if (_player != null)
            _player.Died -= _onDied;
        foreach (var enemy in _enemies)
            enemy.Died -= _onKill;
        _enemies.Clear();
        _outcome = null;
        _player = null;
    }
}
