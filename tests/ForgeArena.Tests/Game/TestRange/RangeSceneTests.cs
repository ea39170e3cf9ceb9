/*
 * Plays the whole test range from the game's real content and checks that its parts work together:
 * views, pointer capture, both guns, called-in enemies, sounds and saved settings. Start builds
 * the engine with a scripted hand, the built-in player or no driver, and Run turns seconds into
 * frames. Most of the steps are a change to the hand followed by a run, with results read from
 * scene objects such as RangeScore, RangePanel and LookCapture. The hand's buttons and axes stay
 * as set until changed, so each press and mouse move has to be undone by the test.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Game.TestRange;
using ForgeArena.Platform;
using ForgeArena.Platform.Audio;
using ForgeArena.Tests.Game.TestRange;
using ForgeArena.Tests.Platform;

namespace ForgeArena.Tests.Game.TestRange;

public class RangeSceneTests
{
    /// <summary>
    /// The level and weapon go into the game setup, where null means that none is given for this
    /// run. With autoplay the built-in player takes the place of any hand, and the driver it wraps
    /// supplies nothing but the window size. The driver is set before the scene starts, so the
    /// first frame already has it.
    /// </summary>
    private static EngineRig Start(PreferencesStore store, int? level, int? weapon, bool autoplay = false, IInputDriver? hand = null)
    {
        TestController.ForgetSpawnPoints();
        var content = GameContent.Load(GameContent.DefaultFolder);
        var scenes = GameScenes.Create(new GameSetup { Content = content, Level = level, Weapon = weapon });
        var rig = new EngineRig(new EngineOptions { BuildList = scenes, Preferences = store, Seed = 7 });
        var engine = rig.Engine;
        engine.InputDriver = hand;
        if (autoplay)
            engine.InputDriver = new AutoPlayer(engine, new DelegateInputDriver((i, _) => { i.ScreenWidth = 540; i.ScreenHeight = 960; }));
        rig.Start(SceneNames.TestRange);
        return rig;
    }

    /// <summary>
    /// Counts sixty frames to the second and drops any part of a frame: 0.2 s is 12 frames, and
    /// tests write 1f / 60f for a single one.
    /// </summary>
    private static void Run(EngineRig rig, float seconds) => rig.Run((int)(seconds * 60f));

    [Fact]
    public void TheBuiltInPlayerShootsEverythingCallsInEnemiesKillsThemAndTriesEveryView()
    {
        using var rig = Start(new PreferencesStore(null), level: 4, weapon: 2, autoplay: true);
        var engine = rig.Engine;
        var score = engine.Scenes.FindFirst<RangeScore>()!;
        var panel = engine.Scenes.FindFirst<RangePanel>()!;
        var chosen = new HashSet<int>();
        // Hooked up after the start, so only views chosen during the run count, and the player
        // must pick all six itself, the first included.
        panel.ViewChosen += p => chosen.Add(p.Chosen);
        var warnings = new List<string>();
        engine.Log.LineWritten += (level, line) => { if (level is LogLevel.Warning or LogLevel.Error) warnings.Add(line); };
        Run(rig, 29.5f);

        Assert.Equal(0, engine.ExceptionCount);
        Assert.Empty(warnings);
        Assert.True(score.GunShots > 0 && score.LaserShots > 0 && score.Hits > 0,
            $"shots {score.GunShots}, laser {score.LaserShots}, hits {score.Hits}");
        Assert.True(score.EnemiesSpawned > 6, "the Spawn button called in more than the level's batch");
        // Equal totals mean nobody is left standing when the run stops at 1770 frames, so a change
        // to the player's timing that calls in an enemy near the end can fail here.
        Assert.Equal(score.EnemiesSpawned, score.EnemiesKilled);
        Assert.True(score.TargetsFelled > 0 && score.BoxesFelled > 0);
        Assert.Equal([1, 2, 3, 4, 5, 6], chosen.Order());
    }

    [Fact]
    public void CalledInEnemiesChaseTheShooterAndDieQuietly()
    {
        using var rig = Start(new PreferencesStore(null), level: null, weapon: null);
        var engine = rig.Engine;
        var warnings = new List<string>();
        engine.Log.LineWritten += (level, line) => { if (level is LogLevel.Warning or LogLevel.Error) warnings.Add(line); };
        var spawner = engine.Scenes.FindFirst<TestController>()!;
        var enemies = new List<EnemyHealth>();
        spawner.EnemySpawned += enemies.Add;
        spawner.spawnEnemy();
        spawner.spawnEnemy();
        var shooter = engine.Scenes.FindByName("Range Shooter")!.Transform.Position;
        // ToArray fixes the distances now; a lazy query would be worked out after the run and
        // compare the new positions with themselves.
        var before = enemies.Select(e => Vector3.Distance(e.Transform.Position, shooter)).ToArray();
        Run(rig, 3f);

        for (var i = 0; i < enemies.Count; i++)
            Assert.True(Vector3.Distance(enemies[i].Transform.Position, shooter) < before[i] - 3f, "it came closer");
        // One point of damage is enough to kill here, and the second that follows leaves time for
        // the dead to be removed from the scene.
        foreach (var enemy in enemies)
            enemy.TakeDamage(1f);
        Run(rig, 1f);

        Assert.All(enemies, e => Assert.False(e.Object.IsPresent()));
        Assert.Equal(0, engine.ExceptionCount);
        Assert.Empty(warnings);
    }

    [Fact]
    public void OnlyTheChosenViewsControllersActOnlyItsCameraLooksAndTheGunsFireOnlyInFirstPerson()
    {
        var hand = new ScriptedHand();
        using var rig = Start(new PreferencesStore(null), level: null, weapon: 0, hand: hand);
        var engine = rig.Engine;
        var panel = engine.Scenes.FindFirst<RangePanel>()!;
        var gun = engine.Scenes.FindFirst<Gun>()!;
        // Counting down means that view 1 is reached by a change from view 2, so its controllers
        // and guns have to be switched back on by the choice.
        for (var number = panel.Views.Count; number >= 1; number--)
        {
            hand.Buttons[RangePanel.KeyButtons[number - 1]] = true;
            Run(rig, 1f / 60f);
            // The key goes up before the next one goes down, so each pass holds just one view key.
            hand.Buttons[RangePanel.KeyButtons[number - 1]] = false;
            // The mouse look's guns are taken up once the pointer is held, a frame or two after it is asked for.
            Run(rig, 3f / 60f);

            Assert.Equal(number, panel.Chosen);
            // Checks every view on each pass, so a controller left on from the view before fails
            // as surely as one that did not start.
            for (var other = 0; other < panel.Views.Count; other++)
                Assert.All(panel.Views[other].Controllers, c => Assert.Equal(other == number - 1, c.Enabled));
            Assert.Same(panel.Views[number - 1].Camera, ForgeArena.Platform.Rendering.Camera.Primary(engine));
            // The first three views are the ones in which the gun may fire.
            Assert.Equal(number <= 3, gun.Enabled);
        }
    }

    [Fact]
    public void AClickOnTheSpawnButtonCallsInAnEnemyWithoutFiringEitherGun()
    {
        var hand = new ScriptedHand();
        using var rig = Start(new PreferencesStore(null), level: null, weapon: 0, hand: hand);
        var engine = rig.Engine;
        var score = engine.Scenes.FindFirst<RangeScore>()!;
        // Gives the game time to ask for the pointer and get it, so that the release below has
        // something to let go of.
        Run(rig, 0.5f);
        // Esc or Tab frees the pointer for the panel.
        hand.LetGoOfPointer();
        Run(rig, 2f / 60f);
        var spawn = ScreenButtons.Find(engine, nameof(TestController.spawnEnemy))!;
        // This position counts only because the pointer is free: while it is held, the hand
        // reports the centre of the view instead.
        hand.Mouse = ScreenButtons.PressPoint(spawn);
        foreach (var held in (ReadOnlySpan<bool>)[true, true, false])
        {
            hand.MouseHeld = held;
            // The gun answers to the mouse button and the laser to Fire1, so both are pressed
            // together, as one real click would do. Down for two frames and then up must still
            // call in one enemy, not two.
            hand.Buttons["Fire1"] = held;
            Run(rig, 1f / 60f);
        }
        // Half a second more gives a late shot time to show up in the score.
        Run(rig, 0.5f);

        Assert.Equal(1, score.EnemiesSpawned);
        Assert.Equal(0, score.GunShots);
        Assert.Equal(0, score.LaserShots);
        Assert.Equal(LookCapture.Hold.Released, engine.Scenes.FindFirst<LookCapture>()!.State);
    }

    [Fact]
    public void TheMouseLookHoldsThePointerAndAClickThatTakesItBackFiresNothing()
    {
        var hand = new ScriptedHand();
        using var rig = Start(new PreferencesStore(null), level: null, weapon: 0, hand: hand);
        var engine = rig.Engine;
        var score = engine.Scenes.FindFirst<RangeScore>()!;
        var capture = engine.Scenes.FindFirst<LookCapture>()!;
        var head = engine.Scenes.FindFirst<RangePanel>()!.Head!;
        Run(rig, 0.2f);
        Assert.Equal(LookCapture.Hold.Held, capture.State);
        Assert.True(engine.Input.PointerCaptured);
        hand.Axes["Mouse X"] = 50f;
        Run(rig, 1f / 60f);
        hand.Axes["Mouse X"] = 0f;
        var turned = head.EulerAngles.Y;
        // A move of 50 turns the head 10 degrees, or 0.2 degrees a unit.
        Assert.Equal(10f, turned, 2);

        // The window lets go (Esc, Tab, a pause): the pointer roams without turning the view or firing.
        hand.LetGoOfPointer();
        Run(rig, 2f / 60f);
        Assert.Equal(LookCapture.Hold.Released, capture.State);
        Assert.True(capture.ClickPrompt!.IsShown);
        // With the look still live, this would turn the view 16 degrees in each of the 12 frames.
        hand.Axes["Mouse X"] = 80f;
        hand.Mouse = new Vector2(300f, 500f);
        Run(rig, 0.2f);
        hand.Axes["Mouse X"] = 0f;
        Assert.Equal(turned, head.EulerAngles.Y, 3);

        // A click on the view takes the pointer back and fires nothing, even held on.
        hand.MouseHeld = true;
        hand.Buttons["Fire1"] = true;
        // These 18 frames are longer than the wait between shots of either gun, so a press that
        // was only delayed, not swallowed, would show in the score.
        Run(rig, 0.3f);
        Assert.Equal(LookCapture.Hold.Held, capture.State);
        Assert.False(capture.ClickPrompt.IsShown);
        Assert.Equal(0, score.GunShots);
        Assert.Equal(0, score.LaserShots);

        // The next press is a shot.
        hand.MouseHeld = false;
        hand.Buttons["Fire1"] = false;
        // The released frame ends the swallowed press; without it the button would simply stay
        // down and no new press would begin.
        Run(rig, 1f / 60f);
        hand.MouseHeld = true;
        hand.Buttons["Fire1"] = true;
        Run(rig, 1f / 60f);
        // One click gives each gun one shot, and the two totals are kept apart.
        Assert.Equal(1, score.GunShots);
        Assert.Equal(1, score.LaserShots);
    }

    [Fact]
    public void ChoosingTheMouseLookFromItsButtonWithThePointerFreeTakesItBackWithoutFiring()
    {
        var hand = new ScriptedHand();
        using var rig = Start(new PreferencesStore(null), level: null, weapon: 0, hand: hand);
        var engine = rig.Engine;
        var score = engine.Scenes.FindFirst<RangeScore>()!;
        var capture = engine.Scenes.FindFirst<LookCapture>()!;
        Run(rig, 0.3f);
        hand.LetGoOfPointer();
        Run(rig, 2f / 60f);
        Assert.Equal(LookCapture.Hold.Released, capture.State);

        var look = ScreenButtons.Find(engine, nameof(RangePanel.Choose), 1)!;
        hand.Mouse = ScreenButtons.PressPoint(look);
        foreach (var held in (ReadOnlySpan<bool>)[true, true, false])
        {
            hand.MouseHeld = held;
            hand.Buttons["Fire1"] = held;
            Run(rig, 1f / 60f);
        }
        // The hand needs frames to see the game ask for the pointer and to report it as held.
        Run(rig, 3f / 60f);

        Assert.Equal(LookCapture.Hold.Held, capture.State);
        // The hand takes the pointer only when a request begins, not while one goes on. To be
        // captured again after letting go, the game must have dropped its request and made a new
        // one.
        Assert.True(engine.Input.PointerCaptured);
        Assert.False(capture.ClickPrompt!.IsShown);
        Assert.Equal(0, score.GunShots);
        Assert.Equal(0, score.LaserShots);
        // The look turns again, and the next press is a shot.
        var head = engine.Scenes.FindFirst<RangePanel>()!.Head!;
        var before = head.EulerAngles.Y;
        hand.Axes["Mouse X"] = 50f;
        Run(rig, 1f / 60f);
        hand.Axes["Mouse X"] = 0f;
        // Compared with the angle before the move, as the head need not start from zero.
        Assert.Equal(10f, head.EulerAngles.Y - before, 2);
        hand.MouseHeld = true;
        Run(rig, 1f / 60f);
        Assert.Equal(1, score.GunShots);
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, "SPAWN (E)")]
    [InlineData(PlatformKind.Touch, "SPAWN")]
    public void TheSpawnButtonNamesItsKeyOnlyWhereThereIsAKeyboard(PlatformKind platform, string words)
    {
        var hand = new ScriptedHand { Platform = platform };
        using var rig = Start(new PreferencesStore(null), level: null, weapon: 0, hand: hand);
        Run(rig, 2f / 60f);
        var spawn = ScreenButtons.Find(rig.Engine, nameof(TestController.spawnEnemy))!;
        Assert.Equal(words, spawn.Object.FindInChildren<ForgeArena.Platform.Interface.Label>()!.Text);
        // The comparison works both ways: on a desktop the help must name the key, and on a touch
        // screen it must not.
        Assert.Equal(platform == PlatformKind.Desktop, rig.Engine.Scenes.FindFirst<RangePanel>()!.HelpLine!.Text
            .Contains($"{RangePanel.SpawnKeyName} calls in an enemy", StringComparison.Ordinal));
    }

    [Fact]
    public void WithThePointerHeldTheKeysChooseTheViewsAndCallInAnEnemy()
    {
        var hand = new ScriptedHand();
        using var rig = Start(new PreferencesStore(null), level: null, weapon: 0, hand: hand);
        var engine = rig.Engine;
        var score = engine.Scenes.FindFirst<RangeScore>()!;
        var panel = engine.Scenes.FindFirst<RangePanel>()!;
        Run(rig, 0.2f);
        Assert.True(engine.Input.PointerCaptured);

        // Two held frames are one press, so a key that acted on each frame would call in two
        // enemies.
        foreach (var held in (ReadOnlySpan<bool>)[true, true, false])
        {
            hand.Buttons[RangePanel.SpawnKey] = held;
            Run(rig, 1f / 60f);
        }
        Assert.Equal(1, score.EnemiesSpawned);

        // Index 4 is the key of view 5, as the list starts at 0.
        hand.Buttons[RangePanel.KeyButtons[4]] = true;
        Run(rig, 1f / 60f);
        hand.Buttons[RangePanel.KeyButtons[4]] = false;
        Run(rig, 2f / 60f);
        Assert.Equal(5, panel.Chosen);
        // Leaving the mouse look gives the pointer back.
        Assert.False(engine.Input.PointerCaptured);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void EachGunSoundsAsItsOwnAndEveryFallAndCallInHasItsSound(int weapon)
    {
        var hand = new ScriptedHand();
        using var rig = Start(new PreferencesStore(null), level: null, weapon: weapon, hand: hand);
        var engine = rig.Engine;
        var audio = engine.Audio;
        Run(rig, 0.2f);
        hand.MouseHeld = true;
        Run(rig, 1f);
        hand.MouseHeld = false;
        for (var i = 0; i < 3; i++)
        {
            hand.Buttons["Fire1"] = true;
            Run(rig, 1f / 60f);
            hand.Buttons["Fire1"] = false;
            // Together with the pressed frame this puts 19 frames, about 0.32 s, between presses,
            // longer than the laser's 0.25 s interval.
            Run(rig, 0.3f);
        }
        var shot = GameSounds.Shot(weapon);
        // Takes the next of eight weapon sounds, going back to 0 after 7, as one that must stay
        // silent: weapon 6 is checked against 7.
        var other = GameSounds.Shot((weapon + 1) % 8);
        var score = engine.Scenes.FindFirst<RangeScore>()!;
        // The gun fires fifteen a second in the range; its sound keeps the weapon's own cadence in the arena.
        Assert.InRange(audio.PlayCount(shot), 2, score.GunShots - score.LaserShots);
        Assert.Equal(0, audio.PlayCount(other));
        Assert.Equal(score.LaserShots, audio.PlayCount(GameSounds.RangeLaser));

        var spawner = engine.Scenes.FindFirst<TestController>()!;
        var called = new List<EnemyHealth>();
        spawner.EnemySpawned += called.Add;
        spawner.spawnEnemy();
        // Damage is dealt directly, so the falls do not depend on aim. The counts below cover the
        // whole run, so the firing above must not have felled a target or box already.
        engine.Scenes.FindFirst<Target>()!.TakeDamage(1000f);
        engine.Scenes.FindFirst<ShootableBox>()!.Damage(10);
        Run(rig, 0.1f);
        // The sound is looked up by the name of the enemy that came, so the test does not depend
        // on which kind it was.
        Assert.Equal(1, audio.PlayCount(GameSounds.Spawn(called[0].Object.Name)));
        Assert.Equal(1, audio.PlayCount(GameSounds.RangeTargetDown));
        Assert.Equal(1, audio.PlayCount(GameSounds.RangeBoxBreak));
    }

    [Fact]
    public void CalledInEnemiesStopAtReachAndTheirSwingsFlashTheEdgesWithoutAKnockOut()
    {
        var hand = new ScriptedHand();
        using var rig = Start(new PreferencesStore(null), level: null, weapon: 0, hand: hand);
        var engine = rig.Engine;
        var spawner = engine.Scenes.FindFirst<TestController>()!;
        var blows = engine.Scenes.FindFirst<RangeBlows>()!;
        var called = new List<EnemyHealth>();
        spawner.EnemySpawned += called.Add;
        spawner.spawnEnemy();
        var shooter = engine.Scenes.FindFirst<RangePanel>()!.Head!.Root;
        var flashed = false;
        // Steps one frame at a time, for up to 25 seconds, because the flash fades and a longer
        // step could miss it. Stopping at the second blow is what lets the sound count below be
        // exactly 2.
        for (var i = 0; i < 60 * 25 && blows.Blows < 2; i++)
        {
            Run(rig, 1f / 60f);
            flashed |= blows.Flash > 0.5f && blows.Edges.All(e => e.Enabled);
        }

        Assert.True(blows.Blows >= 2, "the enemy's swings landed");
        Assert.True(flashed, "the edges flashed red");
        Assert.Equal(2, engine.Audio.PlayCount(GameSounds.RangeBlow));
        var offset = called[0].Transform.Position - shooter.Position;
        // Only the distance along the ground matters, so the difference in height is dropped.
        offset.Y = 0f;
        Assert.InRange(offset.Length(), 7.5f, 11f);
        Assert.False(called[0].IsDead);

        // Away from the shooter's eyes, on the lanes, nothing is felt.
        engine.Scenes.FindFirst<RangePanel>()!.Choose(5);
        Run(rig, 3f);
        // Three seconds in view 5 with the enemy still alive must leave the count where it was.
        Assert.Equal(2, blows.Blows);
    }

    [Fact]
    public void ALevelAndWeaponGivenForTheRunStandInForTheSavedOnesWithoutBeingSaved()
    {
        var store = new PreferencesStore(null);
        // A saved weapon that differs from the given one shows which of them wins, and whether the
        // saved one is left alone.
        store.SetInt(SavedKeys.GunNum, 1);
        using var rig = Start(store, level: 7, weapon: 5);
        var engine = rig.Engine;
        var controller = engine.Scenes.FindFirst<TestController>()!;
        Assert.Equal(7, controller.lvlNum);
        Assert.Equal(5, controller.gunNum);
        // The level's batch of six is already there although the test has run no frames of its
        // own.
        Assert.Equal(6, engine.Scenes.FindFirst<RangeScore>()!.EnemiesSpawned);
        Assert.True(controller.m_ForgedGunPrefabs[5].IsShown);
        // No level was saved beforehand, so the key must still be missing, not merely hold another
        // number.
        Assert.False(store.HasKey(SavedKeys.LevelNum));
        Assert.Equal(1, store.GetInt(SavedKeys.GunNum, 0));
    }
}
