/*
 * Lets the auto player drive the arena and measures how well it moves and which buttons it
 * presses. Start prepares the engine, Chasers sends the enemies in from a ring, and Watch counts
 * the frames with an enemy in reach or a target in range. The two movement tests judge those
 * counts as shares of the frames watched. The last test ends a level by a win or a loss and
 * follows the scene history, the saved level and the journal.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Core;
using ForgeArena.Game.Reporting;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform;
using ForgeArena.Tests.Game.Arena;

namespace ForgeArena.Tests.Game.Autoplay;

public class ArenaAutoplayTests
{
    private static GameHarness Start(ArenaFixture fixture, bool withCore, params int[][] waves)
    {
        // The harness is held back from starting so that the auto player and the journal are in
        // place before the first scene opens. Without a core the run opens straight in scene 2,
        // the shooting level.
        var h = new GameHarness(ArenaFixture.Scenes(fixture, withCore, waves), startScene: withCore ? 0 : 2, start: false);
        h.Engine.InputDriver = new AutoPlayer(h.Engine);
        RunJournal.Attach(h.Engine);
        h.Engine.Start(withCore ? 0 : 2);
        return h;
    }

    /// <summary>Lets the movement axes reach the joystick and sends the set's enemies in from a ring round the player.</summary>
    private static void Chasers(GameHarness h, ArenaFixture f, float ringRadius, float speed)
    {
        h.Run(1);
        f.Player.joystick.Object.Attach<JoystickKeys>(k => k.joystick = f.Player.joystick);
        var enemies = f.Enemies[0];
        for (var i = 0; i < enemies.Count; i++)
        {
            // The enemies are spread evenly, with the circle turned by 0.4 radians: four of them
            // stand at about 0.4, 1.97, 3.54 and 5.11, none on an axis.
            var angle = i * 2f * MathF.PI / enemies.Count + 0.4f;
            enemies[i].Transform.Parent!.Position = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * ringRadius;
            var agent = enemies[i].Find<NavAgent>()!;
            agent.IsStopped = false;
            agent.Speed = speed;
            agent.Acceleration = 40f;
        }
    }

    private static (int Frames, int InReach, int Engaged) Watch(GameHarness h, ArenaFixture f, float seconds,
        Action? eachFrame = null)
    {
        // The cast drops a partial frame, so callers compare against the returned count rather
        // than work it out from the seconds.
        var frames = (int)(seconds / h.FrameTime);
        var inReach = 0;
        var engaged = 0;
        for (var i = 0; i < frames; i++)
        {
            h.Run(1);
            eachFrame?.Invoke();
            // A frame counts once however many enemies are in reach, and enemies no longer present
            // are passed over.
            if (f.Enemies[0].Any(e => e.Object.IsPresent() && e.Find<EnemyAttack>()!.PlayerInReach))
                inReach++;
            if (f.Player.Target.Count > 0)
                engaged++;
        }
        return (frames, inReach, engaged);
    }

    [Theory]
    [InlineData(4, 7f)]
    [InlineData(6, 9f)]
    public void OnOpenGroundTheCharacterKeepsChasersInRangeButOutOfReach(int enemies, float speed)
    {
        var f = new ArenaFixture();
        using var h = Start(f, withCore: false, [enemies]);
        Chasers(h, f, ringRadius: 16f, speed);
        // The first three seconds, while the ring closes in, are left out of the counts.
        h.RunSeconds(3f);

        var (frames, inReach, engaged) = Watch(h, f, 12f);

        Assert.Equal(0, inReach);
        Assert.True(engaged > frames * 0.7, $"an enemy was in range for only {engaged} of {frames} frames");
    }

    [Fact]
    public void InsideWallsTheCharacterGoesRoundThePillarAndSlipsOutOfTheClosingRing()
    {
        var f = new ArenaFixture();
        using var h = Start(f, withCore: false, [5]);
        h.Run(1);
        // The area reaches 16 units each way from the middle, with a pillar at X = 5. The ring
        // below is 13 units rather than 16, which keeps the enemies off the very edge.
        var grid = NavigationSystem.For(h.Engine).Bake(new NavBounds(-16f, -16f, 16f, 16f),
            [NavObstacle.Box(new Vector3(5f, 1f, 0f), new Vector3(2f, 1f, 2f))]);
        Chasers(h, f, ringRadius: 13f, speed: 8f);
        h.RunSeconds(3f);
        var offGrid = 0;

        var (frames, inReach, engaged) = Watch(h, f, 15f, () =>
        {
            if (!grid.IsWalkable(f.Player.Transform.Position))
                offGrid++;
        });

        Assert.Equal(0, offGrid);
        // Integer division allows one frame in a hundred, rounded down; being cornered for a
        // moment is accepted here, unlike on open ground.
        Assert.True(inReach <= frames / 100, $"in an enemy's reach for {inReach} of {frames} frames");
        Assert.True(engaged > frames * 0.6, $"an enemy was in range for only {engaged} of {frames} frames");
    }

    [Theory]
    [InlineData(true, "Forge", 2)]
    [InlineData(false, "Shoot", 1)]
    public void TheWinScreensContinueAndTheFailScreensRetryArePressed(bool win, string sceneAfter, int savedLevel)
    {
        var f = new ArenaFixture();
        using var h = Start(f, withCore: true, [1]);
        h.RunSeconds(1.1f);
        GameCore.Instance!.LoadShootScene();
        h.Run(1);
        // The test never calls next or retry itself, so a later scene change shows that the auto
        // player found the button and pressed it.
        AddButton(f.WinScreen, f.Outcome, nameof(EnemyCtrl.next));
        AddButton(f.FailScreen, f.Player, nameof(TopDownPlayer.retry));
        h.RunSeconds(2.2f);

        if (win)
            f.Enemies[0][0].TakeDamage(1f);
        else
            f.Player.TakeDamage(1f);
        h.RunSeconds(1.3f);
        // 1.3 s after the end the history still holds just Start, Forge and Shoot; the press has
        // to come within the 1.5 s that follow.
        Assert.Equal(3, h.Engine.Scenes.History.Count);
        h.RunSeconds(1.5f);

        Assert.Equal(["Start", "Forge", "Shoot", sceneAfter], h.Engine.Scenes.History);
        // A win moves the saved level to 2. After a loss the result is 1, which is also what the
        // read gives when nothing was stored.
        Assert.Equal(savedLevel, h.Store.GetInt(SavedKeys.CurrentLevel, 1));
        var level = Assert.Single(h.Engine.Services.Get<RunJournal>()!.LevelsPlayed);
        Assert.Equal(win ? RunJournal.Won : RunJournal.Lost, level.Outcome);
        Assert.Equal((1, "Cupid_Rifle", 0, win ? 1 : 0, win ? 1.0 : 0.0),
            (level.Level, level.Weapon, level.WeaponNumber, level.Kills, level.Health));
    }

    private static void AddButton(SceneObject screen, Component target, string method)
    {
        InterfaceRect.On(screen).Place(new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(200f, 80f));
        screen.Attach<Button>(b => b.SetCall(target, method));
    }
}
