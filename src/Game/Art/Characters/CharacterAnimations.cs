using ForgeArena.Platform.Animation;

namespace ForgeArena.Game.Art.Characters;

/// <summary>
/// The animation graphs of the characters, built once and shared by every controller that plays them. Put the
/// controller on the rig's root: the tracks name joints by their paths from there.
/// </summary>
/// <remarks>
/// The hero: bools "Run" and "Shoot" pick Idle, Run, Shoot or RunShoot; the trigger "Dead" falls over from any of
/// them and stays down. An enemy: Walk, and Attack while the bool "Attack" holds, a looping swing whose event calls
/// "Attack" at the blow; the trigger "Hit" flinches and goes back to Walk or Attack as "Attack" says. A hit during a
/// swing waits until the blow has landed, so a steady stream of hits cannot keep an enemy from striking.
/// </remarks>
public static class CharacterAnimations
{
    public const string Run = "Run";
    public const string Shoot = "Shoot";
    public const string Dead = "Dead";
    public const string Hit = "Hit";
    public const string Attack = "Attack";
    public const string Throw = "Throw";
    public const string Slam = "Slam";
    public const string Roar = "Roar";

    /// <summary>How long the lobber's throw and the boss's slam rise before they land.</summary>
    public const float ThrowWindUp = 0.5f;
    public const float SlamWindUp = 0.9f;
    public const float RoarSeconds = 1.3f;

    /// <summary>The method the attack event calls on the enemy's components at the moment of the blow.</summary>
    public const string AttackEvent = "Attack";

    private const float Fade = 0.12f;

    private static readonly Lazy<AnimationGraph> PlayerGraph = new(BuildPlayer);
    private static readonly Dictionary<string, Lazy<AnimationGraph>> EnemyGraphs = EnemyArt.Kinds
        .ToDictionary(kind => kind, kind => new Lazy<AnimationGraph>(() => BuildEnemy(kind)));

    public static AnimationGraph Player() => PlayerGraph.Value;

    public static AnimationGraph Enemy(string kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (!EnemyGraphs.TryGetValue(kind, out var graph))
            throw new ArgumentException($"There is no enemy kind '{kind}'; the kinds are {string.Join(", ", EnemyArt.Kinds)}.", nameof(kind));
        return graph.Value;
    }

    /// <summary>Seconds into an enemy's attack loop at which the blow lands.</summary>
    public static float BlowSeconds(string kind)
    {
        var motion = EnemyMotion.For(kind);
        return motion.AttackSeconds * motion.BlowFraction;
    }

    private static AnimationGraph BuildPlayer()
    {
        var graph = new AnimationGraph().AddBool(Run).AddBool(Shoot).AddTrigger(Dead);
        graph.AddState("Idle", PlayerPoses.Idle());
        graph.AddState("Run", PlayerPoses.Run());
        graph.AddState("Shoot", PlayerPoses.Shoot());
        graph.AddState("RunShoot", PlayerPoses.RunShoot());
        graph.AddState("Dead", PlayerPoses.Dead());

        graph.AddTransitionFromEveryState("Dead").WhenTriggered(Dead).FadeOver(0.08f);
        (string State, bool Run, bool Shoot)[] alive = [("Idle", false, false), ("Run", true, false), ("Shoot", false, true), ("RunShoot", true, true)];
        foreach (var from in alive)
        {
            foreach (var to in alive)
            {
                if (from.State == to.State)
                    continue;
                var t = graph.AddTransition(from.State, to.State).FadeOver(Fade);
                if (to.Run) t.WhenTrue(Run); else t.WhenFalse(Run);
                if (to.Shoot) t.WhenTrue(Shoot); else t.WhenFalse(Shoot);
            }
        }
        graph.Validate();
        return graph;
    }

    /// <summary>A move of a kind's own, played whole from walking, attacking or flinching when its trigger fires, then
    /// back to the walk or the attack.</summary>
    private static void AddMove(AnimationGraph graph, string trigger, Pose pose)
    {
        graph.AddTrigger(trigger);
        graph.AddState(trigger, pose);
        foreach (var from in (ReadOnlySpan<string>)["Walk", "Attack", "Hit"])
            graph.AddTransition(from, trigger).WhenTriggered(trigger).FadeOver(0.06f);
        graph.AddTransition(trigger, "Attack").WhenTrue(Attack).AfterPlaying(1f).FadeOver(0.1f);
        graph.AddTransition(trigger, "Walk").WhenFalse(Attack).AfterPlaying(1f).FadeOver(0.12f);
    }

    private static AnimationGraph BuildEnemy(string kind)
    {
        var motion = EnemyMotion.For(kind);
        var graph = new AnimationGraph().AddBool(Attack).AddTrigger(Hit);
        graph.AddState("Walk", EnemyPoses.Walk(motion));
        graph.AddState("Attack", EnemyPoses.Attack(motion))
            .AddEvent(AnimationEvent.AtFraction(motion.BlowFraction, AttackEvent));
        graph.AddState("Hit", EnemyPoses.Hit());

        graph.AddTransition("Walk", "Hit").WhenTriggered(Hit);
        graph.AddTransition("Attack", "Hit").WhenTriggered(Hit).AfterPlaying(motion.BlowFraction + 0.08f);
        graph.AddTransition("Walk", "Attack").WhenTrue(Attack).FadeOver(0.1f);
        graph.AddTransition("Attack", "Walk").WhenFalse(Attack).FadeOver(0.2f);
        graph.AddTransition("Hit", "Attack").WhenTrue(Attack).AfterPlaying(1f).FadeOver(0.08f);
        graph.AddTransition("Hit", "Walk").WhenFalse(Attack).AfterPlaying(1f).FadeOver(0.1f);
        if (kind == EnemyArt.Lobber)
            AddMove(graph, Throw, EnemyPoses.Throw(ThrowWindUp, ThrowWindUp + 0.35f));
        if (kind == EnemyArt.Boss)
        {
            AddMove(graph, Throw, EnemyPoses.Throw(0.6f, 0.95f));
            AddMove(graph, Slam, EnemyPoses.Slam(SlamWindUp, SlamWindUp + 0.6f));
            AddMove(graph, Roar, EnemyPoses.Roar(RoarSeconds));
        }
        graph.Validate();
        return graph;
    }
}
