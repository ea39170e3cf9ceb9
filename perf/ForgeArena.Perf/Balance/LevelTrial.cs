using System.Numerics;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;

namespace ForgeArena.Perf.Balance;

/// <summary>Who plays a trial: the built-in player, a player who only walks in circles, the built-in player who
/// stops for three seconds in the thick of the fight, or a player who never moves.</summary>
internal enum TrialPlayer { BuiltIn, Circling, Stopping, Still }

/// <summary>How one level went for one player, weapon and seed.</summary>
internal sealed record TrialResult(int Level, int Weapon, int Seed, TrialPlayer Player, bool Won, double Seconds,
    float Health, bool KnockedOutWhileStill, float HealthLostWhileStill, bool Stopped);

/// <summary>Plays one shooting level headless at a fixed frame time until it is won or lost.</summary>
internal static class LevelTrial
{
    private const float FrameTime = 1f / 60f;
    private const double MaxSeconds = 400;

    /// <summary>The stopping player stands still from this long after the first wave comes on.</summary>
    public const double StopAfterSeconds = 12;
    public const double StopSeconds = 3;

    /// <summary>The stop waits until the wave on the field has been on this long, with this many of its enemies up.</summary>
    public const double WaveOnSeconds = 2;
    public const int ThickOfTheFight = 3;

    public static TrialResult Run(GameContent content, int level, int weapon, int seed, TrialPlayer who)
    {
        var setup = new GameSetup { Content = content, Level = level, Weapon = weapon, Autoplay = true };
        var engine = new Engine(new EngineOptions { BuildList = GameScenes.Create(setup), Seed = seed });
        var auto = new AutoPlayer(engine);
        var stopping = who == TrialPlayer.Stopping ? new StoppingPlayer(auto, engine, level) : null;
        IInputDriver driver = who switch
        {
            TrialPlayer.Circling => new CirclingPlayer(),
            TrialPlayer.Stopping => stopping!,
            TrialPlayer.Still => new StillPlayer(),
            _ => auto,
        };
        engine.InputDriver = driver;
        engine.Start(SceneNames.ShootIndex);
        try
        {
            engine.Tick(FrameTime);
            var player = engine.Scenes.FindFirst<TopDownPlayer>()!;
            var outcome = engine.Scenes.FindFirst<EnemyCtrl>()!;
            var won = false;
            double? wonAt = null;
            outcome.Won += () => { won = true; wonAt = engine.Time.ElapsedSeconds; };
            var lost = false;
            var lostAt = 0.0;
            player.Died += () => { lost = true; lostAt = engine.Time.ElapsedSeconds; };
            var stillFrom = double.PositiveInfinity;
            float? atStop = null;
            float? afterStop = null;
            while (!won && !lost && engine.Time.ElapsedSeconds < MaxSeconds)
            {
                engine.Tick(FrameTime);
                var now = engine.Time.ElapsedSeconds;
                if (atStop == null && stopping?.StoppedAt is { } stoppedAt)
                {
                    stillFrom = stoppedAt;
                    atStop = player.Fill;
                }
                if (afterStop == null && now >= stillFrom + StopSeconds)
                    afterStop = player.Fill;
            }
            var lostStill = atStop is { } a ? a - Math.Max(0f, afterStop ?? player.Fill) : 0f;
            var outWhileStill = lost && lostAt >= stillFrom && lostAt <= stillFrom + StopSeconds + 0.05;
            var seconds = won ? wonAt!.Value - EnemyCtrl.SpawnDelay - EnemyCtrl.ClearDelay : engine.Time.ElapsedSeconds;
            return new TrialResult(level, weapon, seed, who, won, seconds, Math.Max(0f, player.Fill), outWhileStill, lostStill,
                atStop != null);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    /// <summary>Walks in a circle of some thirteen metres' radius, turning once every four seconds, whatever happens.</summary>
    private sealed class CirclingPlayer : IInputDriver
    {
        public void Update(InputState input, GameTime time)
        {
            var angle = (float)(time.ElapsedSeconds * Math.Tau / 4.0);
            input.SetAxis(JoystickKeys.HorizontalAxis, MathF.Cos(angle));
            input.SetAxis(JoystickKeys.VerticalAxis, MathF.Sin(angle));
        }
    }

    /// <summary>Never touches the stick.</summary>
    private sealed class StillPlayer : IInputDriver
    {
        public void Update(InputState input, GameTime time)
        {
        }
    }

    /// <summary>
    /// The built-in player, who lets go of the stick for a while in the thick of the fight: from
    /// <see cref="StopAfterSeconds"/> into the fight, at the first moment a wave has been on the field for
    /// <see cref="WaveOnSeconds"/> with at least <see cref="ThickOfTheFight"/> of its enemies up (not in the pause
    /// between two waves, nor while a fresh one walks in from the gates, nor while the last of a wave is finished off).
    /// </summary>
    private sealed class StoppingPlayer(IInputDriver inner, Engine engine, int level) : IInputDriver
    {
        private EnemySet? _set;
        private int _wave = -1;
        private double _waveOnAt;

        /// <summary>When the stop began, seconds since the start; null until it has.</summary>
        public double? StoppedAt { get; private set; }

        public void Update(InputState input, GameTime time)
        {
            inner.Update(input, time);
            var now = time.ElapsedSeconds;
            if (StoppedAt == null)
            {
                NoteWave(now);
                if (now - EnemyCtrl.SpawnDelay >= StopAfterSeconds && _wave >= 0 && now - _waveOnAt >= WaveOnSeconds)
                    StoppedAt = now;
            }
            if (StoppedAt is { } from && now - from < StopSeconds)
            {
                input.SetAxis(JoystickKeys.HorizontalAxis, 0f);
                input.SetAxis(JoystickKeys.VerticalAxis, 0f);
            }
        }

        private void NoteWave(double now)
        {
            _set ??= engine.Scenes.FindFirst<EnemyCtrl>()?.Transform.GetChild(level - 1).Object.Find<EnemySet>();
            if (_set == null || !_set.IsLiveAndEnabled)
                return;
            var on = _set.Remaining >= ThickOfTheFight ? _set.curWave : -1;
            if (on != _wave)
            {
                _wave = on;
                _waveOnAt = now;
            }
        }
    }
}
