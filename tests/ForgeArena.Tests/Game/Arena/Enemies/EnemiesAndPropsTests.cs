/*
 * Plays one level on autoplay with a fixed seed and measures how far enemies overlap loose props.
 * The props and enemies are gathered once after the first frame, then 3000 frames are stepped and
 * each live enemy is compared with each prop. Only the deepest overlap is kept, and it is judged
 * once at the end.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Arena.World;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;
using ForgeArena.Tests.Platform;
using Xunit;

namespace ForgeArena.Tests.Game.Arena.Enemies;

public class EnemiesAndPropsTests
{
    [Fact]
    public void EnemiesDoNotSinkIntoCratesAndBarrelsPushedAboutInAFight()
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        using var rig = new EngineRig(new EngineOptions
        {
            // The soap pistol's bubbles push the props into the crowd.
            BuildList = GameScenes.Create(new GameSetup { Content = content, Level = 6, Weapon = 4, Autoplay = true }),
            Seed = 3,
        });
        var engine = rig.Engine;
        engine.InputDriver = new AutoPlayer(engine);
        rig.Start(SceneNames.ShootIndex);
        rig.Run(1);
        var props = new List<LooseProp>();
        engine.Scenes.FindFirst<LooseProp>()!.Transform.Root.Object.FindAllInChildren(props);
        var enemies = new List<KeepClearOfProps>();
        // Inactive enemies are gathered too, since the list is never refreshed; the loop skips
        // them while they are not live.
        engine.Scenes.FindFirst<EnemyCtrl>()!.Object.FindAllInChildren(enemies, includeInactive: true);
        // Starting from zero, this is moved only by negative gaps, which are overlaps.
        var deepest = 0f;
        for (var frame = 0; frame < 60 * 50; frame++)
        {
            rig.Run(1);
            foreach (var enemy in enemies)
            {
                if (!enemy.IsLiveAndEnabled)
                    continue;
                foreach (var prop in props)
                {
                    var a = enemy.Transform.Position;
                    var b = prop.Transform.Position;
                    // Height is ignored: radii of 0.5 and 0.4 with centres 0.7 apart give a gap of
                    // -0.2.
                    var gap = Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)) - (enemy.Radius + prop.Radius);
                    deepest = MathF.Min(deepest, gap);
                }
            }
        }
        // A step's worth of overlap within a frame is allowed; sinking in is not.
        Assert.True(deepest > -0.5f, $"an enemy sank {-deepest:0.00} m into a prop");
    }
}
