/*
 * Plays the shipped bench scene with the real content, from its layout and order board to the way
 * into the arena and back. AtBench opens the bench directly for tests of the scene alone, while
 * the longer tests start at the title or let AutoPlayer drive. GameController holds the picks and
 * the forge, BenchBoard shows the order, and BenchWayOn and WorkbenchDoor carry the player between
 * scenes. RunJournal must be attached before the engine starts, as it is the record the full runs
 * are judged by.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Hud;
using ForgeArena.Game.Arena.Weapons;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Bench;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;
using ForgeArena.Game.Reporting;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using ForgeArena.Tests.Game.Bench;

namespace ForgeArena.Tests.Game.Bench;

/// <summary>The real workbench scene, played by the built-in player and by a pointer.</summary>
public class BenchSceneTests
{
    /// <summary>
    /// Loaded once and shared by the tests of this class, so a test must not change it.
    /// </summary>
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    /// <summary>
    /// Starts the engine at the bench itself, skipping the title and the game core, with a fixed
    /// seed for repeatable runs. The three frames give the scene time to lay out its level before
    /// anything is read.
    /// </summary>
    private static GameHarness AtBench(int level, IInputDriver? input = null)
    {
        var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content, Level = level }), seed: 4, input: input,
            start: false);
        h.Engine.Start(SceneNames.Bench);
        h.Run(3);
        return h;
    }

    [Fact]
    public void EveryBenchObjectCanBePickedByItsNameAndOnlyTheLevelsAreOut()
    {
        using var h = AtBench(3);
        var bench = h.Engine.Scenes.FindFirst<GameController>()!;

        foreach (var obj in bench.m_GunPrefabs.Concat(bench.m_ElementPrefabs))
        {
            // Both lookups give a negative number for an unknown name, so a tag that is neither a
            // gun nor an element fails here, with the tag as the message.
            Assert.True(GameController.GunNumber(obj.Tag) >= 0 || GameController.ElementNumber(obj.Tag) >= 0, obj.Tag);
            Assert.NotNull(obj.Find<BoxCollider>());
            Assert.NotNull(obj.Find<ObjMovement>());
            Assert.False(obj.Find<ClipAnimation>()!.Enabled);
        }
        // The tags are sorted, so the expected list is alphabetical and says nothing about places.
        var shown = bench.m_GunPrefabs.Concat(bench.m_ElementPrefabs).Where(o => o.IsShown).Select(o => o.Tag).Order();
        Assert.Equal(["Chip", "Gum", "Pinata", "Pistol", "Rifle"], shown);
        Assert.Equal("Create Piñata Pistol", h.Engine.Scenes.FindFirst<BenchBoard>()!.OrderText.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void BothWaysToForgeAskForTheSameOrderAndBothCanMakeIt(int level)
    {
        // Levels count from 1 and the list from 0, so level 10 reads entry 9.
        var recipe = Content.Levels[level - 1];
        var order = recipe.Order;
        var gun = Arsenal.GunOf(order);
        var element = Arsenal.ElementOf(order);
        // One order is split into gun and element numbers, then looked for in two separate tables:
        // the forge screen's recipe here and the bench's own layout row below. Changing a level in
        // one table alone can leave its order impossible to make in the other.
        Assert.Contains((ForgeUIManager.gunType)gun, new[] { recipe.Gun1, recipe.Gun2 });
        Assert.Contains((ForgeUIManager.elementType)element, new[] { recipe.Element1, recipe.Element2, recipe.Element3 });
        Assert.True(BenchLayout.TryGetRow(level, out var row));
        Assert.True(row.Gun1 == gun || row.Gun2 == gun, $"the bench of level {level} has no {gun}");
        Assert.True(row.Element1 == element || row.Element2 == element || row.Element3 == element,
            $"the bench of level {level} has no {element}");

        // The block disposes the bench's harness before a second game is started for the forge
        // screen.
        using (var bench = AtBench(level))
        {
            var board = bench.Engine.Scenes.FindFirst<BenchBoard>()!;
            Assert.Equal(Arsenal.OrderText(order), board.OrderText.Text);
            Assert.True(board.OrderIcon.Object.IsLive && board.OrderIcon.Model != null);
            Assert.False(board.NoOrderMark!.IsLive);
        }
        using var forge = new GameHarness(GameScenes.Create(new GameSetup { Content = Content, Level = level }), seed: 4,
            start: false);
        forge.Engine.Start(SceneNames.ForgeIndex);
        forge.Run(3);
        Assert.Equal(Arsenal.OrderText(order), forge.Engine.Scenes.FindFirst<ForgeUIManager>()!.TargetText.Text);
    }

    [Fact]
    public void ThePointerOverABenchObjectLiftsItAndLightsItsRingButNotOnATouchScreen()
    {
        var pointer = new BenchFixture.ScriptedPointer();
        using var h = AtBench(1, pointer);
        var bench = h.Engine.Scenes.FindFirst<GameController>()!;
        var heart = bench.m_ElementPrefabs[GameController.ElementNumber("Heart")];
        var camera = Camera.Primary(h.Engine)!;
        // Aims at the collider's centre, carried from the object's own space to the world and then
        // to the screen, because a press is tested against the collider.
        var at = camera.ToScreen(heart.Transform.ToWorldPoint(heart.Find<BoxCollider>()!.Center));
        var rest = heart.Transform.GetChild(BenchHover.ModelChild).LocalPosition;

        // No frame runs between the press and the release, so the pointer is left resting over the
        // heart without a held press.
        pointer.Press(new Vector2(at.X, at.Y));
        pointer.Release();
        h.Run(2);
        Assert.True(heart.GetChild(BenchHover.RingChild).IsShown);
        Assert.True(heart.Transform.GetChild(BenchHover.ModelChild).LocalPosition.Y > rest.Y);

        // The pointer has not moved; only the platform changes. The ring must go out and the model
        // return exactly to its resting position, not merely stop rising.
        pointer.TouchPlatform = true;
        h.Run(2);
        Assert.False(heart.GetChild(BenchHover.RingChild).IsShown);
        Assert.Equal(rest, heart.Transform.GetChild(BenchHover.ModelChild).LocalPosition);
    }

    [Fact]
    public void StartedAloneTheBuiltInPlayerForgesTheOrderWaitsBehindWhiteAndGoesOnToTheArena()
    {
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content, Level = 5 }), seed: 4, start: false);
        using (h)
        {
            // The player needs the engine, so it is set after the harness is built and before the
            // first scene starts.
            h.Engine.InputDriver = new AutoPlayer(h.Engine);
            var journal = RunJournal.Attach(h.Engine);
            h.Engine.Start(SceneNames.Bench);
            var bench = h.Engine.Scenes.FindFirst<GameController>()!;

            h.RunUntil(() => bench.IsForgeOver, maxFrames: 60 * 10);
            // When the forge is over the white cover is already opaque while the bench is still
            // the active scene, so the change to the arena happens unseen.
            Assert.True(bench.white.Color.A >= 1f);
            Assert.Equal(SceneNames.Bench, h.Engine.Scenes.ActiveScene.Name);
            // Started alone, the bench has no game core. One must exist by the time the arena
            // runs, carrying level 5 with it, as the checks below show.
            Assert.False(GameCore.Instance.IsPresent());

            h.RunUntil(() => h.Engine.Scenes.ActiveScene.Name == SceneNames.Shoot, maxFrames: 60 * 2);
            h.Run(2);
            var forge = Assert.Single(journal.Forges);
            Assert.Equal((5, "Shotgun", "Coin", "Money_Shotgun", 6, RunJournal.Workbench),
                (forge.Level, forge.Gun, forge.Element, forge.Weapon, forge.WeaponNumber, forge.Place));
            Assert.Equal(6, h.Engine.Scenes.FindFirst<ShootCtrl>()!.CurrentGun);
            Assert.Equal(5, GameCore.Instance!.CurrentLevel);
            Assert.Equal(0, h.Engine.ExceptionCount);
        }
    }

    [Theory]
    [InlineData(PlatformKind.Desktop)]
    [InlineData(PlatformKind.Touch)]
    public void AnEmptyBenchSaysSoOnItsTrayAndItsButtonLeadsBack(PlatformKind platform)
    {
        // The driver sets the platform through the input state, so the same empty bench is checked
        // for both kinds of device. Level 11 has no layout.
        using var h = AtBench(11, new DelegateInputDriver((i, _) => i.Platform = platform));
        var board = h.Engine.Scenes.FindFirst<BenchBoard>()!;

        Assert.Equal("Nothing to forge here", board.OrderText.Text);
        // The medallion shows the hammer laid down, in greys, where a weapon would be.
        Assert.False(board.OrderIcon.Object.IsLive);
        var mark = board.NoOrderMark!.Find<ForgeArena.Platform.Interface.InterfaceModel>()!;
        Assert.True(mark.Object.IsLive);
        Assert.True(mark.Greyed);
        Assert.NotNull(mark.Model);
        Assert.True(board.EmptyTray!.IsLive);
        Assert.False(board.Hint.Object.IsLive);
        Assert.All(board.Wells, w => Assert.False(w.IsLive));
        // The button is looked up by the name of the method it calls, so renaming GoOn is followed
        // here by the compiler.
        var back = ScreenButtons.Find(h.Engine, nameof(BenchBoard.GoOn));
        Assert.NotNull(back);
        back.Press();
        h.Run(2);
        Assert.Equal(SceneNames.Title, h.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void TheRevealFitsALongWeaponAcrossATallWindowAndLetsAShortOneBeFullSize()
    {
        // The driver reads this array anew on each call, so changing its elements later resizes
        // the window for the next frame.
        var size = new int[] { 540, 960 };
        using var h = AtBench(5, new DelegateInputDriver((i, _) => (i.ScreenWidth, i.ScreenHeight) = (size[0], size[1])));
        var fit = h.Engine.Scenes.FindFirst<RevealFit>()!;
        h.Run(1);
        var tall = Enumerable.Range(0, fit.Forged.Length).Select(fit.ScaleOf).ToArray();
        size[0] = 1280;
        size[1] = 720;
        h.Run(1);
        var wide = Enumerable.Range(0, fit.Forged.Length).Select(fit.ScaleOf).ToArray();

        // Width of the view at the weapon's distance: twice the distance times the tangent of half
        // the vertical angle gives the height, and 540/960 turns it into width. At distance 1 and
        // 60 degrees that is 1.155 high and 0.650 wide, so a weapon may span 0.585.
        var across = 2f * fit.ViewDistance * MathF.Tan(fit.FieldOfView * 0.5f * MathF.PI / 180f) * 540f / 960f;
        for (var i = 0; i < tall.Length; i++)
        {
            Assert.True(tall[i] * fit.Lengths[i] <= across * 0.9f, $"weapon {i} fits the tall close-up");
            Assert.True(wide[i] >= tall[i] && wide[i] <= fit.FullScale);
        }
        // At least one weapon must really be shrunk in the tall window, otherwise the limit above
        // would hold without any fitting.
        Assert.Contains(tall, scale => scale < fit.FullScale);
        Assert.Equal(fit.FullScale, wide.Max());
    }

    [Fact]
    public void TheWholeLoopThroughTheWorkbenchStillWins()
    {
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content }), seed: 5, start: false);
        h.Engine.InputDriver = new AutoPlayer(h.Engine) { ForgesOnWorkbench = true };
        var journal = RunJournal.Attach(h.Engine);
        h.Engine.Start(SceneNames.TitleIndex);

        // Waits for the level to be recorded and for the forge screen to open again, as the first
        // visit to that screen comes before any level is played.
        h.RunUntil(() => journal.LevelsPlayed.Count == 1 && h.Engine.Scenes.ActiveScene.Name == SceneNames.Forge,
            maxFrames: 60 * 100);

        // The history holds the forge screen twice: the bench is entered from it, and the win
        // returns to it.
        Assert.Equal([SceneNames.Title, SceneNames.Forge, SceneNames.Bench, SceneNames.Shoot, SceneNames.Forge],
            h.Engine.Scenes.History);
        var forge = Assert.Single(journal.Forges);
        Assert.Equal(("Cupid_Rifle", 1, RunJournal.Workbench), (forge.Weapon, forge.Level, forge.Place));
        var level = journal.LevelsPlayed[0];
        Assert.Equal((1, RunJournal.Won, "Cupid_Rifle"), (level.Level, level.Outcome, level.Weapon));
        // The order forged on the bench is the forge screen's: its star is earned.
        Assert.Contains(LevelStars.ForOrder, level.StarReasons);
        // A missing key would read as 1, so 2 proves that the next level was stored.
        Assert.Equal(2, h.Store.GetInt(SavedKeys.CurrentLevel, 1));
        Assert.Equal(0, h.Engine.ExceptionCount);
    }

    [Fact]
    public void TheWayOffTheBenchLeadsBackToTheGame()
    {
        using (var alone = AtBench(2))
        {
            // With no game behind it, leaving the bench goes to the title; later in this test,
            // with a game running, the same call goes to the forge screen.
            BenchWayOn.Leave(alone.Engine);
            alone.Run(1);
            Assert.Equal(SceneNames.Title, alone.Engine.Scenes.ActiveScene.Name);
        }

        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content }), seed: 2);
        // Entered from the title, before the game core opens the forge screen: the bench stays.
        BenchWayOn.Enter(h.Engine);
        // The wait gives the core's own opening of the forge screen time to fall due; it must not
        // pull the player off the bench.
        h.RunSeconds(1.5f);
        Assert.Equal(SceneNames.Bench, h.Engine.Scenes.ActiveScene.Name);
        BenchWayOn.Leave(h.Engine);
        h.Run(2);
        var door = h.Engine.Scenes.FindFirst<WorkbenchDoor>()!;
        door.OpenWorkbench();
        h.Run(2);
        Assert.Equal(SceneNames.Bench, h.Engine.Scenes.ActiveScene.Name);
        Assert.True(BenchWayOn.IsAtBench(h.Engine) && !BenchWayOn.IsWaiting(h.Engine));
        BenchWayOn.Leave(h.Engine);
        h.Run(2);
        Assert.Equal(SceneNames.Forge, h.Engine.Scenes.ActiveScene.Name);

        // The forge screen's door steps aside once a pick is made there.
        h.Engine.Scenes.FindFirst<ForgeArena.Game.Forge.ForgeUIManager>()!.GunSelect(0);
        h.Run(1);
        // A pick on the forge screen removes the door, so a player cannot begin there and then go
        // off to the bench.
        Assert.Null(h.Engine.Scenes.FindFirst<WorkbenchDoor>());
    }
}
