/*
 * Checks what a player sees and feels in a fight: health bars, edge flashes, kill holds, damage
 * numbers, the stick, the movement hint and the arena's first frame. Scene tests start a level in
 * a harness, step it by frames or seconds, then read the objects they find by type or by name.
 * Names such as "Damage Number" must match the game's, or the checks that nothing is there would
 * pass without proving anything. The last test instead plays a whole fight twice on autoplay and
 * compares the results.
 */
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Hud;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.View;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using ForgeArena.Tests.Platform;
using Xunit;

namespace ForgeArena.Tests.Game.Arena.Hud;

public class FightFeedbackTests
{
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    /// <summary>
    /// Starts straight in the shooting scene with weapon 0; a test passes its own store when a
    /// saved setting matters.
    /// </summary>
    private static GameHarness Shoot(PreferencesStore? store = null, int level = 1) =>
        new(GameScenes.Create(new GameSetup { Content = Content, Level = level, Weapon = 0 }), store, startScene: SceneNames.ShootIndex);

    [Fact]
    public void TheHerosBarDrawsOverEveryEnemysBar()
    {
        using var h = Shoot();
        h.Run(1);
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        var heroBar = hero.Object.FindInChildren<Canvas>()!;
        var enemyBars = new List<Canvas>();
        h.Engine.Scenes.FindFirst<EnemyCtrl>()!.Object.FindAllInChildren(enemyBars, includeInactive: true);

        Assert.NotEmpty(enemyBars);
        Assert.All(enemyBars, bar => Assert.True(heroBar.SortOrder > bar.SortOrder));
    }

    /// <summary>
    /// Takes a light blow first, whose flash must fade to nothing, then a heavy one that brings
    /// health low enough for the pulse to keep the edges lit.
    /// </summary>
    [Fact]
    public void TheEdgesFlashAtABlowFadeAndPulseWhileHealthIsLow()
    {
        using var h = Shoot();
        h.Run(1);
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        var edges = h.Engine.Scenes.FindFirst<BlowEdgeFlash>()!;
        Assert.Equal(0f, edges.Strength);

        hero.TakeDamage(0.1f);
        h.Run(1);
        Assert.InRange(edges.Strength, 0.6f, BlowEdgeFlash.FlashAlpha);
        h.RunSeconds(0.5f);
        Assert.Equal(0f, edges.Strength);

        // With the first blow this makes 0.75 of damage in all.
        hero.TakeDamage(0.65f);
        // The minimum over 120 frames ignores the bright flash of the blow itself; were the edges
        // to go dark between pulses, it would drop below PulseLow and fail.
        var lowest = float.PositiveInfinity;
        for (var i = 0; i < 120; i++)
        {
            h.Run(1);
            lowest = MathF.Min(lowest, edges.Strength);
        }
        Assert.InRange(lowest, BlowEdgeFlash.PulseLow - 0.01f, BlowEdgeFlash.PulseHigh);
    }

    /// <summary>
    /// Take hands over the hold asked for and clears it, so each call here reports only what was
    /// requested since the one before.
    /// </summary>
    [Fact]
    public void AKillAsksTheWindowToHoldThePictureForAMoment()
    {
        using var h = Shoot();
        h.RunSeconds(2.2f);
        var hold = PictureHold.For(h.Engine);
        Assert.Equal(0f, hold.Take());
        // The wave sets are children in level order from zero, so level 1 is child 0.
        var set = h.Engine.Scenes.FindFirst<EnemyCtrl>()!.Transform.GetChild(0).Object.Find<EnemySet>()!;
        var enemy = set.Waves[0].Enemies[0].Transform.GetChild(0).Object.Find<EnemyHealth>()!;

        // Half a bar wounds without killing and must ask for no hold; the second half kills and
        // asks for exactly one.
        enemy.TakeDamage(0.5f);
        Assert.Equal(0f, hold.Take());
        enemy.TakeDamage(0.5f);
        Assert.Equal(KillHitStop.Seconds, hold.Take());
        Assert.Equal(0f, hold.Take());
    }

    /// <summary>
    /// The longer request wins whichever comes first, 0.05 over 0.02; 0.5 is cut to MaxSeconds; and
    /// a NaN request is passed over, leaving 0.04.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.02f, 0.05f)]
    [InlineData(0.03f, 0.5f, PictureHold.MaxSeconds)]
    [InlineData(float.NaN, 0.04f, 0.04f)]
    public void HoldsAskedForInOneFrameTakeTheLongestUpToTheLimit(float first, float second, float taken)
    {
        var hold = new PictureHold();
        hold.Request(first);
        hold.Request(second);
        Assert.Equal(taken, hold.Take());
        Assert.Equal(0f, hold.Take());
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void HitsPopNumbersUnlessTheSettingIsOff(int? setting, bool shown)
    {
        // A null case leaves the key unwritten, which tests that numbers are shown by default.
        var store = new PreferencesStore(null);
        if (setting is { } value)
            store.SetInt(DamageNumbers.SettingKey, value);
        using var h = Shoot(store);
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        h.RunUntil(() => hero.Target.Count > 0);
        // With the setting off no number ever comes to end the wait, so the clock ends it at 12
        // seconds.
        h.RunUntil(() => h.Engine.Scenes.FindByName("Damage Number") != null || h.Engine.Time.ElapsedSeconds > 12, maxFrames: 60 * 12);

        Assert.Equal(shown, h.Engine.Scenes.FindByName("Damage Number") != null);
    }

    [Fact]
    public void DamageNumbersSwitchedOffMidFightVanishAtOnceAndNoMoreCome()
    {
        using var h = Shoot();
        h.RunUntil(() => h.Engine.Scenes.FindByName("Damage Number") != null, maxFrames: 60 * 15);

        DamageNumbers.Setting(h.Engine).Value = 0;
        h.Run(1);
        Assert.Null(h.Engine.Scenes.FindByName("Damage Number"));
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        // Checked after each frame, since a number that popped and faded between two checks would
        // go unnoticed.
        for (var i = 0; i < 60 * 4; i++)
        {
            h.Run(1);
            Assert.Null(h.Engine.Scenes.FindByName("Damage Number"));
        }
        // Seeing no numbers proves something only if there was fighting: the hero must have a
        // target or a kill by now.
        Assert.True(hero.Target.Count > 0 || h.Engine.Scenes.FindFirst<EnemyCtrl>()!.WaveSet!.KilledCount > 0, "nothing was hit meanwhile");

        DamageNumbers.Setting(h.Engine).Value = 1;
        h.RunUntil(() => h.Engine.Scenes.FindByName("Damage Number") != null, maxFrames: 60 * 10);
    }

    [Fact]
    public void HitsInQuickSuccessionAddUpOnOneNumber()
    {
        using var h = Shoot();
        h.RunSeconds(2.5f);
        var enemy = h.Engine.Scenes.FindFirst<EnemyCtrl>()!.WaveSet!.Waves[0].Enemies[0].FindInChildren<EnemyHealth>()!;
        // Two blows of 0.1, three frames apart, must share one label that reads their sum: 0.2 of
        // a full bar is shown as 20.
        enemy.TakeDamage(0.1f);
        h.Run(3);
        enemy.TakeDamage(0.1f);
        h.Run(1);

        var numbers = new List<Label>();
        var scene = h.Engine.Scenes.ActiveScene;
        // Numbers are roots of the scene, and walking them all lets a second number be caught,
        // where a search by name gives back a single object. Destroyed ones are skipped.
        for (var i = 0; i < scene.RootCount; i++)
        {
            if (scene.GetRoot(i) is { Name: "Damage Number", IsDestroyed: false } obj)
                numbers.Add(obj.FindInChildren<Label>()!);
        }
        Assert.Equal("20", Assert.Single(numbers).Text);
    }

    /// <summary>
    /// On a touch screen the stick is drawn throughout; otherwise it appears on being pressed and
    /// goes again within two frames of release.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStickIsDrawnOnlyWhileHeldOrOnATouchScreen(bool touch)
    {
        var pointer = new ForgeArena.Tests.Platform.Interface.ScriptedPointer { Touch = touch };
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content, Level = 1, Weapon = 0 }),
            startScene: SceneNames.ShootIndex, input: pointer);
        h.Run(2);
        var stick = h.Engine.Scenes.FindFirst<Joystick>()!;
        var ring = stick.Object.Find<InterfaceImage>()!;
        // Both parts count: the ring's image must be enabled and the handle's object shown.
        bool Drawn() => ring.Enabled && stick.Handle!.Object.IsShown;

        Assert.Equal(touch, Drawn());
        // The keys move the hero: the stick stays out of sight for them.
        pointer.Position = new System.Numerics.Vector2(100f, 600f);
        h.Run(10);
        Assert.Equal(touch, Drawn());

        pointer.Position = stick.Rect.DrawRect.Center;
        pointer.Held = true;
        h.Run(1);
        Assert.True(stick.IsDragging);
        Assert.True(Drawn());
        // The drag carries on 40 units off centre, and the stick must stay drawn while it is held.
        pointer.Position += new System.Numerics.Vector2(40f, 0f);
        h.Run(5);
        Assert.True(Drawn());

        pointer.Held = false;
        h.Run(2);
        Assert.Equal(touch, Drawn());
    }

    [Fact]
    public void TheFrameDrawnRightAfterTheArenaLoadsIsAlreadyTheLevelsOwn()
    {
        // The setup names no level or weapon, so both come from the store: level 2 and gun 3.
        var store = new PreferencesStore(null);
        store.SetInt(SavedKeys.CurrentLevel, 2);
        store.SetInt(SavedKeys.GunNum, 3);
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content }), store);
        h.Run(2);
        GameCore.Instance!.HoldForgeScene();
        GameCore.Instance.LoadShootScene();

        // The load happens at the end of this frame; the host then draws, before any of the new scene's first activations.
        h.Run(1);
        Assert.Equal(SceneNames.Shoot, h.Engine.Scenes.ActiveScene.Name);

        Assert.Equal("LEVEL 2", h.Engine.Scenes.FindByName("Level")!.Find<Label>()!.Text);
        var badge = h.Engine.Scenes.FindByName("Enemies Left")!.Find<Label>()!;
        // Wave sets count from zero, so level 2 is index 1.
        Assert.Equal(Content.WaveSets[1].EnemyCount.ToString(System.Globalization.CultureInfo.InvariantCulture), badge.Text);
        Assert.True(h.Engine.Scenes.FindByName("Icon 3")!.IsShown, "the weapon card is empty");
        Assert.All(h.Engine.Scenes.FindFirst<BlowEdgeFlash>()!.Edges, e => Assert.False(e.Enabled));
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!.Transform.Position;
        var rig = h.Engine.Scenes.FindFirst<FollowCamera>()!.Transform.Position;
        // Only the ground position is compared, and exactly: the camera must already be over the
        // hero, not still gliding towards it.
        Assert.Equal((hero.X, hero.Z), (rig.X, rig.Z));
    }

    /// <summary>
    /// The wording is checked first on settings of its own, then in a running level, where a
    /// rebound key must show in the hint and a drag of the stick must dismiss it.
    /// </summary>
    [Fact]
    public void TheFirstLevelTellsTheMovementKeysAsBoundUntilTheHeroFirstMoves()
    {
        var settings = new ForgeArena.Platform.Settings.PlayerSettings(new PreferencesStore(null), null);
        var up = settings.AddKey("Key.Up", "Move up", 'I', _ => true, k => ((char)k).ToString());
        // Only the up key was added, bound to I; the other three read as A, S and D.
        Assert.Equal("Move with I A S D, the arrow keys or a stick", MovementHint.Wording(touch: false, settings));
        Assert.Equal("Drag the stick to move", MovementHint.Wording(touch: true, settings));
        Assert.Equal("I", up.Text);

        var stick = new ForgeArena.Tests.Platform.Interface.ScriptedPointer();
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content, Level = 1, Weapon = 0 }),
            startScene: SceneNames.ShootIndex, input: stick);
        h.Run(30);
        var hint = h.Engine.Scenes.FindByName("Movement Hint")!;
        Assert.True(hint.IsShown);
        var bound = ForgeArena.Platform.Settings.PlayerSettings.For(h.Engine).AddKey("Key.Up", "Move up", 'W', _ => true, k => ((char)k).ToString());
        bound.Value = 'Z';
        // No frame is run after the rebinding, so the label has to change as soon as the value
        // does.
        Assert.StartsWith("Move with Z A S D", hint.FindInChildren<Label>()!.Text);
        var joystick = h.Engine.Scenes.FindFirst<Joystick>()!;
        stick.Position = joystick.Rect.DrawRect.Center;
        stick.Held = true;
        h.Run(1);
        // Holding the stick at its centre moves nobody; this pull to the side is what makes the
        // hero move.
        stick.Position += new System.Numerics.Vector2(60f, 0f);
        h.Run(3);
        stick.Held = false;
        h.Run(3);
        Assert.False(hint.IsShown);

        // On level 2 the hint object is still in the scene but must be hidden.
        using var second = Shoot(level: 2);
        second.Run(2);
        Assert.False(second.Engine.Scenes.FindByName("Movement Hint")!.IsShown);
    }

    /// <summary>
    /// Plays the same seeded fight with numbers off and on. If showing them used up a random draw
    /// the fight relies on, or touched its state, the two runs would drift apart.
    /// </summary>
    [Fact]
    public void WhatTheScreenShowsChangesNothingOfTheFight()
    {
        FightFigures Play(int numbers)
        {
            var store = new PreferencesStore(null);
            store.SetInt(DamageNumbers.SettingKey, numbers);
            using var rig = new EngineRig(new EngineOptions
            {
                BuildList = GameScenes.Create(new GameSetup { Content = Content, Level = 4, Weapon = 5, Autoplay = true }),
                Preferences = store,
                Seed = 7,
            });
            var engine = rig.Engine;
            engine.InputDriver = new AutoPlayer(engine);
            rig.Start(SceneNames.ShootIndex);
            rig.Run(60 * 40);
            var hero = engine.Scenes.FindFirst<TopDownPlayer>()!;
            // Child 3 is the wave set of level 4.
            var set = engine.Scenes.FindFirst<EnemyCtrl>()!.Transform.GetChild(3).Object.Find<EnemySet>()!;
            return new FightFigures(hero.Fill, set.KilledCount, hero.Transform.Position.X, hero.Transform.Position.Z);
        }

        Assert.Equal(Play(0), Play(1));
    }

    /// <summary>
    /// As a record struct it compares field by field with no tolerance for the floats, so the
    /// smallest drift in health or position fails the test.
    /// </summary>
    private readonly record struct FightFigures(float Health, int Kills, float X, float Z);
}
