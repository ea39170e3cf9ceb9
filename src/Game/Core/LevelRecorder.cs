using ForgeArena.Game.Forge;
using ForgeArena.Game.Shooting;
using ForgeArena.Platform;

namespace ForgeArena.Game.Core;

/// <summary>
/// Follows each shooting level from its scene load to its first outcome, the win screen or the player's death, and
/// hands the level's figures to the journal.
/// </summary>
internal sealed class LevelRecorder
{
    private readonly Engine _engine;
    private readonly Action<RunJournal.LevelPlayed> _record;
    private readonly Action _onCleared;
    private readonly Action _onDied;
    private EnemyCtrl? _outcome;
    private TopDownPlayer? _player;
    private double _startedAt;

    public LevelRecorder(Engine engine, Action<RunJournal.LevelPlayed> record)
    {
        _engine = engine;
        _record = record;
        _onCleared = () => Finish(RunJournal.Won);
        _onDied = () => Finish(RunJournal.Lost);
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
        outcome.Cleared += _onCleared;
        player.Died += _onDied;
    }

    private void Finish(string result)
    {
        var outcome = _outcome!;
        var player = _player!;
        Stop();
        var weapon = outcome.shootCtrl.IsPresent() ? outcome.shootCtrl.CurrentGun : -1;
        var weaponName = weapon is >= 0 and < ForgeUIManager.ElementCount
            ? ((ForgeUIManager.ForgedType)weapon).ToString()
            : $"weapon {weapon}";
        _record(new RunJournal.LevelPlayed(
            outcome.LevelIndex + 1, weaponName, weapon, result,
            Math.Round(_engine.Time.ElapsedSeconds - _startedAt, 3), Kills(outcome),
            Math.Round(Math.Clamp(player.Fill, 0f, 1f), 3)));
    }

    private static int Kills(EnemyCtrl outcome)
    {
        var sets = outcome.Transform;
        if (outcome.LevelIndex < 0 || outcome.LevelIndex >= sets.ChildCount)
            return 0;
        return sets.GetChild(outcome.LevelIndex).Object.GetComponent<EnemySet>()?.KilledCount ?? 0;
    }

    // Only the first outcome of a level counts: a death after the win screen, or a win after a death, is ignored.
    private void Stop()
    {
        if (_outcome != null)
            _outcome.Cleared -= _onCleared;
        if (_player != null)
            _player.Died -= _onDied;
        _outcome = null;
        _player = null;
    }
}
