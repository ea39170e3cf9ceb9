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
        var engine = new Engine(new EngineOptions { BuildList = scenes, Preferences = new PreferencesStore(null), InputDriver = hand });
        var tally = RangeTally.Attach(engine);
        try
        {
            engine.Start(SceneNames.TitleIndex);
            Assert.Null(tally.Report());

            for (var visit = 0; visit < 2; visit++)
            {
                engine.Scenes.Load(SceneNames.TestRange);
                // The range opens and takes the pointer for its mouse look; then the shooter presses.
                for (var i = 0; i < 3; i++)
                    engine.Tick(1f / 60f);
                hand.MouseHeld = true;
                hand.Buttons["Fire1"] = true;
                for (var i = 0; i < 30; i++)
                    engine.Tick(1f / 60f);
                hand.MouseHeld = false;
                hand.Buttons["Fire1"] = false;
                engine.Tick(1f / 60f);
            }
            new ExceptionNet(engine).Check();

            var report = tally.Report()!;
            Assert.Equal(2, report["visits"]);
            Assert.Equal(4, report["enemiesSpawned"]);
            var shots = (SortedDictionary<string, int>)report["shotsByGun"];
            Assert.Equal(["Laser", "Soap_Pistol"], shots.Keys);
            Assert.Equal(2, shots["Laser"]);
            Assert.InRange(shots["Soap_Pistol"], 2 * 7, 2 * 8);
            Assert.Equal(shots.Values.Sum(), report["shots"]);
        }
        finally
        {
            engine.Shutdown();
        }
    }
}
