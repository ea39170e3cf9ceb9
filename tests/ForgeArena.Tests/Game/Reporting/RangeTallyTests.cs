/*
 * Drives two visits to the test range with scripted input and checks the totals of a tally
 * attached to the engine before it starts.
 */
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Reporting;
using ForgeArena.Game.Scenes;
using ForgeArena.Game.TestRange;
using ForgeArena.Platform;
using ForgeArena.Tests.Game.TestRange;
using ForgeArena.Tests.Platform;

namespace ForgeArena.Tests.Game.Reporting;

public class RangeTallyTests
{
    [Fact]
    public void TheTallyAddsUpEveryVisitToTheRangeAndSaysNothingWithoutOne()
    {
        TestController.ForgetSpawnPoints();
        var scenes = GameScenes.Create(new GameSetup { Content = GameContent.Load(GameContent.DefaultFolder), Level = 1, Weapon = 4 });
        var hand = new ScriptedHand();
        using var rig = new EngineRig(new EngineOptions { BuildList = scenes, Preferences = new PreferencesStore(null), InputDriver = hand });
        var engine = rig.Engine;
        var tally = RangeTally.Attach(engine);
        rig.Start(SceneNames.TitleIndex);
        // The title scene is no visit, so there is no report yet rather than one full of zeros.
        Assert.Null(tally.Report());

        for (var visit = 0; visit < 2; visit++)
        {
            engine.Scenes.Load(SceneNames.TestRange);
            // The range opens and takes the pointer for its mouse look; then the shooter presses.
            rig.Run(3);
            hand.MouseHeld = true;
            hand.Buttons["Fire1"] = true;
            rig.Run(30);
            // Letting go before the next load makes the second visit begin with a fresh press.
            hand.MouseHeld = false;
            hand.Buttons["Fire1"] = false;
            rig.Run(1);
        }

        var report = tally.Report()!;
        Assert.Equal(2, report["visits"]);
        Assert.Equal(4, report["enemiesSpawned"]);
        var shots = (SortedDictionary<string, int>)report["shotsByGun"];
        Assert.Equal(["Laser", "Soap_Pistol"], shots.Keys);
        // One laser shot a visit despite 30 held frames, while the pistol repeats: 7 or 8 shots a
        // visit, so 14 to 16 over both.
        Assert.Equal(2, shots["Laser"]);
        Assert.InRange(shots["Soap_Pistol"], 2 * 7, 2 * 8);
        Assert.Equal(shots.Values.Sum(), report["shots"]);
    }
}
