/*
 * Checks that the simulation repeats itself exactly. Run builds a fresh harness and scene on each
 * call, steps it 200 times and reduces the world to one pose hash, so the two runs share no scene
 * objects and a difference in the hashed poses fails the test.
 */
using System.Numerics;
using ForgeArena.Platform.Physics;
using static ForgeArena.Tests.Platform.Physics.PhysicsFixtures;

namespace ForgeArena.Tests.Platform.Physics;

public class DeterminismTests
{
    private static ulong Run()
    {
        var h = Scene(scene =>
        {
            Box(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f));
            for (var i = 0; i < 12; i++)
            {
                // Integer division makes layers of four: crate 5 gets column 1 and layer 1, so x =
                // −0.9, y = 2.2, z = 1.5.
                var crate = Box(scene, $"crate {i}", new Vector3(i % 4 * 1.1f - 2f, 1f + i / 4 * 1.2f, 0.3f * i), new Vector3(1f));
                Body(crate);
            }
            for (var i = 0; i < 10; i++)
            {
                var shot = scene.CreateObject($"shot {i}");
                shot.Transform.Position = new Vector3(-10f, 0.5f + 0.2f * i, -1f + 0.3f * i);
                shot.Attach<Projectile>(p => { p.Velocity = new Vector3(60f, 0f, 3f); p.Bounce = true; p.Mass = 0.5f; });
            }
        });
        h.Run(200);
        return World(h).PoseHash();
    }

    [Fact]
    public void TheSameSceneGivesTheSameWorld() => Assert.Equal(Run(), Run());
}
