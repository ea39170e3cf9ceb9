/*
 * Lets a crate fall asleep on a floor, then brings a walker, a projectile or an explosion to it
 * and checks that it is pushed along +X. The sleep is asserted first, since a crate that was still
 * awake would prove nothing.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;
using static ForgeArena.Tests.Platform.Physics.PhysicsFixtures;

namespace ForgeArena.Tests.Platform.Physics;

/// <summary>A crate left to rest on the floor long enough to fall asleep is still moved by whatever reaches it.</summary>
public class RestingBodyTests
{
    [Theory]
    [InlineData("walker")]
    [InlineData("projectile")]
    [InlineData("explosion")]
    public void ARestingCrateWakesWhenSomethingReachesIt(string what)
    {
        Rigidbody crate = null!;
        SceneObject? walker = null;
        var h = Scene(scene =>
        {
            Box(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            var box = Box(scene, "crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
            crate = Body(box);
            if (what == "walker")
            {
                // The walker is built with the scene but gets its `Walker` component only after
                // the rest, so it stands clear of the crate until then.
                walker = scene.CreateObject("walker");
                walker.Transform.Position = new Vector3(-6f, 0.9f, 0f);
                Body(walker, RigidbodyType.Kinematic);
                walker.Attach<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
            }
        });
        h.Run(250); // five seconds at rest
        var before = crate.Position;
        Assert.False(crate.Body!.Body.IsActive);

        switch (what)
        {
            // The capsule's front has 5.1 m to cover to the crate's face, which takes 1.7 s at 3
            // m/s, or 85 of the 100 steps below.
            case "walker":
                walker!.Attach<Walker>(w => w.Velocity = new Vector3(3f, 0f, 0f));
                break;
            case "projectile":
                var shot = h.Engine.CreateObject("shot");
                shot.Transform.Position = new Vector3(-5f, 0.5f, 0f);
                shot.Attach<Projectile>(p => { p.Velocity = new Vector3(30f, 0f, 0f); p.Mass = 2f; p.Radius = 0.1f; });
                break;
            // The crate's centre is about 1 m from the blast, so it gets 400 × (1 − 1/3) ≈ 267 N
            // for one step.
            default:
                crate.Blast(400f, new Vector3(-1f, 0.5f, 0f), 3f, 0f, PushKind.Force);
                break;
        }
        h.Run(100);
        Assert.True(crate.Position.X > before.X + 0.2f, $"the crate stayed at {crate.Position}");
    }
}
