using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Arena.Enemies;

/// <summary>
/// A real shooting level brought to the first wave that holds what a test wants: every enemy of the waves before it
/// beaten as they come, and of that wave only the wanted ones kept.
/// </summary>
internal sealed class WaveFixture : IDisposable
{
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    public WaveFixture(int level, IInputDriver? input = null, int seed = 1)
    {
        Harness = new GameHarness(GameScenes.Create(new GameSetup { Content = Content, Level = level, Weapon = 0 }),
            startScene: SceneNames.ShootIndex, input: input, seed: seed);
        Hero = Harness.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        Harness.RunSeconds(2.2f);
        Outcome = Harness.Engine.Scenes.FindFirst<EnemyCtrl>()!;
        Set = Outcome.WaveSet!;
    }

    public GameHarness Harness { get; }
    public TopDownPlayer Hero { get; }
    public EnemyCtrl Outcome { get; }
    public EnemySet Set { get; }

    /// <summary>
    /// Plays on to the first wave with at least <paramref name="count"/> enemies that have a <typeparamref name="T"/>,
    /// beats the rest, and returns those kept, in wave order.
    /// </summary>
    public T[] Keep<T>(int count = 1) where T : Component
    {
        var wave = Set.Waves.FindIndex(w => w.Enemies.Count(e => e.FindInChildren<T>(includeInactive: true) != null) >= count);
        Assert.True(wave >= 0, $"no wave with {count} of {typeof(T).Name}");
        for (var w = 0; w < wave; w++)
        {
            ComeOn(w);
            foreach (var holder in Set.Waves[w].Enemies)
                holder.FindInChildren<EnemyHealth>(includeInactive: true)!.TakeDamage(float.MaxValue);
        }
        ComeOn(wave);
        var kept = new List<T>();
        foreach (var holder in Set.Waves[wave].Enemies)
        {
            var enemy = holder.Transform.GetChild(0).Object;
            if (kept.Count < count && enemy.Find<T>() is { } wanted)
            {
                // The hero's gun fires on its own: a kept enemy stands up to it for as long as the test needs.
                enemy.Find<EnemyHealth>()!.Toughness = Tough;
                kept.Add(wanted);
            }
            else
                enemy.Find<EnemyHealth>()!.TakeDamage(float.MaxValue);
        }
        return kept.ToArray();
    }

    /// <summary>How many full bars a kept enemy takes to beat.</summary>
    public const float Tough = 1000f;

    /// <summary>Puts an enemy at a point on the ground, its walk going on from there.</summary>
    public static void Put(Component enemy, Vector3 at) => enemy.Find<ForgeArena.Platform.Navigation.NavAgent>()!.Warp(at);

    private void ComeOn(int wave) => Harness.RunUntil(() => Set.curWave == wave && Set.Remaining > 0, maxFrames: 120);

    public void Dispose() => Harness.Dispose();
}

/// <summary>Holds the joystick where a test puts it.</summary>
internal sealed class HeldStick : IInputDriver
{
    public Vector2 Move;

    public void Update(InputState input, GameTime time)
    {
        input.SetAxis(JoystickKeys.HorizontalAxis, Move.X);
        input.SetAxis(JoystickKeys.VerticalAxis, Move.Y);
    }
}
