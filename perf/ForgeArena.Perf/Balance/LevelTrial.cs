using ForgeArena.Game.Arena.Hud;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;

namespace ForgeArena.Perf.Balance;

/// <summary>Who plays a trial: the built-in player, a casual person (the built-in player reacting a quarter of a
/// second late and planning one move), a player who only walks in circles, or one who never moves.</summary>
internal enum TrialPlayer { BuiltIn, Casual, Circling, Still }

/// <summary>How one level went for one player, weapon and seed.</summary>
/// <param name="KnockedOut">Lost with the health bar empty (not run out of time).</param>
/// <param name="Hits">Hits taken: single blows and heavy hits alike.</param>
/// <param name="BiggestHit">The most health one hit took (1 is a full bar).</param>
/// <param name="OutFromHigh">Knocked out by one hit that found the hero above the heavy-hit cap.</param>
/// <param name="Stars">Stars the win earned (0 for a loss).</param>
/// <param name="LongestWait">The longest stretch of the fight without a kill, seconds.</param>
/// <param name="WorstBurst">The most health lost within any half second, whatever the hits.</param>
internal sealed record TrialResult(int Level, int Weapon, int Seed, TrialPlayer Player, bool Won, double Seconds,
    float Health, bool KnockedOut, int Hits, float BiggestHit, bool OutFromHigh, int Stars, double LongestWait, float WorstBurst);

/// <summary>Plays one shooting level headless at a fixed frame time until it is won or lost.</summary>
internal static class LevelTrial
{
    private const float FrameTime = 1f / 60f;
    public const double MaxSeconds = 400;

    /// <summary>A hero with more than this left is not one a single hit may knock out.</summary>
    public const float HighHealth = 0.35f;

    /// <summary>The window over which health lost to several hits is added up as one burst.</summary>
    public const double BurstSeconds = 0.5;


    public static TrialResult Run(GameContent content, int level, int weapon, int seed, TrialPlayer who)
    {
        var setup = new GameSetup { Content = content, Level = level, Weapon = weapon, Autoplay = true };
        var engine = new Engine(new EngineOptions { BuildList = GameScenes.Create(setup), Seed = seed });
        IInputDriver driver = who switch
        {
            TrialPlayer.Circling => new CirclingPlayer(),
            TrialPlayer.Still => new StillPlayer(),
            TrialPlayer.Casual => new AutoPlayer(engine) { Fight = FightStyle.Casual },
            _ => new AutoPlayer(engine),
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
            player.Died += () => lost = true;
            var hits = 0;
            var biggest = 0f;
            var before = player.Fill;
            var outFromHigh = false;
            var recent = new Queue<(double At, float Amount)>();
            var burst = 0f;
            player.Struck += amount =>
            {
                hits++;
                var now = engine.Time.ElapsedSeconds;
                recent.Enqueue((now, amount));
                while (recent.Peek().At < now - BurstSeconds)
                    recent.Dequeue();
                burst = MathF.Max(burst, recent.Sum(r => r.Amount));
                biggest = MathF.Max(biggest, amount);
                if (player.Fill <= 0f && before > HighHealth)
                    outFromHigh = true;
                before = player.Fill;
            };
            double lastKill = EnemyCtrl.SpawnDelay;
            var longestWait = 0.0;
            // The set is chosen at the level's first frame, already run: follow it from here.
            if (outcome.WaveSet is { } set)
            {
                set.Progressed += _ =>
                {
                    var now = engine.Time.ElapsedSeconds;
                    longestWait = Math.Max(longestWait, now - lastKill);
                    lastKill = now;
                };
            }
            while (!won && !lost && engine.Time.ElapsedSeconds < MaxSeconds)
            {
                before = player.Fill;
                engine.Tick(FrameTime);
            }
            if (!won)
                longestWait = Math.Max(longestWait, engine.Time.ElapsedSeconds - lastKill);
            var seconds = won ? wonAt!.Value - EnemyCtrl.SpawnDelay - EnemyCtrl.ClearDelay : engine.Time.ElapsedSeconds;
            var stars = won ? outcome.Find<LevelSummary>()?.Award.Count ?? 0 : 0;
            return new TrialResult(level, weapon, seed, who, won, seconds, Math.Max(0f, player.Fill), lost, hits, biggest,
                outFromHigh, stars, longestWait, burst);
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
}
