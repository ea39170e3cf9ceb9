/*
 * Checks where RangeWayOut.Leave leads, which depends on how the range was reached. Entering from
 * the running game leads back to the Forge scene, while an engine started directly in the range
 * scene leads to Title. Each test asks to leave, runs two more frames so the scene change can take
 * effect, then reads the active scene's name and the exception count.
 */
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Game.TestRange;

namespace ForgeArena.Tests.Game.TestRange;

public class RangeWayOutTests
{
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    [Fact]
    public void TheRangeEnteredFromTheTitleStaysAndItsWayOutLeadsBackToTheGame()
    {
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content }), seed: 3);
        RangeWayOut.Enter(h.Engine);
        // Past the moment the game would have opened the forge screen on its own.
        h.RunSeconds(2f);
        Assert.True(RangeWayOut.IsAtRange(h.Engine));

        RangeWayOut.Leave(h.Engine);
        h.Run(2);
        Assert.Equal(SceneNames.Forge, h.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }

    [Fact]
    public void TheWayOutOfARangeStartedAloneLeadsToTheTitle()
    {
        // What TestController remembers about spawn points is static and outlives a harness, so it
        // is cleared before the range starts.
        TestController.ForgetSpawnPoints();
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content }), seed: 3, start: false);
        h.Engine.Start(SceneNames.TestRange);
        h.Run(3);

        RangeWayOut.Leave(h.Engine);
        h.Run(2);
        Assert.Equal(SceneNames.Title, h.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }
}
