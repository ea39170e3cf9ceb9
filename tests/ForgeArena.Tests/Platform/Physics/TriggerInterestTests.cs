/*
 * Checks which layers a trigger reports on, with and without an interest mask. Kinematic capsules
 * on different layers walk straight through a zone at the origin, and the zone's log must hold
 * entries and exits for the expected ones only. The narrowed case runs with a small and a large
 * wanted layer, because the trigger finds its candidates differently in each.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;
using static ForgeArena.Tests.Platform.Physics.PhysicsFixtures;

namespace ForgeArena.Tests.Platform.Physics;

/// <summary>A trigger narrowed to some layers reports the colliders of those layers only, however many there are.</summary>
public class TriggerInterestTests
{
    private const int Wanted = 3;

    [Theory]
    [InlineData(1)]  // few enough to be tested one by one
    [InlineData(40)] // so many that the trigger asks the tree
    public void ANarrowedTriggerReportsOnlyItsLayers(int wantedCount)
    {
        ReportLog zone = null!;
        var h = Scene(scene =>
        {
            var obj = scene.CreateObject("zone");
            Body(obj, RigidbodyType.Kinematic);
            // The mask has one bit per layer: layer 3 is 1 << 3 = 8, which leaves out layers 0 and
            // 5.
            obj.Attach<SphereCollider>(s => { s.Radius = 3f; s.IsTrigger = true; s.InterestMask = 1u << Wanted; });
            zone = obj.Attach<ReportLog>();
            // Far away members of the wanted layer, to make it big.
            for (var i = 1; i < wantedCount; i++)
                Walker(scene, $"far {i}", new Vector3(50f + i * 2f, 0f, 50f), Wanted, Vector3.Zero);
            // This walker completes wantedCount, as the loop above starts at 1. All three walkers
            // cover 18 m in 150 steps and cross the whole zone, so only the mask can keep the
            // other two out of the log.
            Walker(scene, "wanted", new Vector3(-6f, 0f, 0f), Wanted, new Vector3(6f, 0f, 0f));
            Walker(scene, "plain", new Vector3(0f, 0f, -6f), 0, new Vector3(0f, 0f, 6f));
            Walker(scene, "other layer", new Vector3(6f, 0f, 0f), 5, new Vector3(-6f, 0f, 0f));
        });
        h.Run(150);

        Assert.Equal(["enter wanted", "exit wanted"], zone.Events);
    }

    [Fact]
    public void ATriggerLooksAtEveryLayerUnlessNarrowed()
    {
        ReportLog zone = null!;
        var h = Scene(scene =>
        {
            zone = Box(scene, "zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true).Attach<ReportLog>();
            Walker(scene, "plain", new Vector3(0f, 0f, -6f), 0, new Vector3(0f, 0f, 8f));
            Walker(scene, "other layer", new Vector3(6f, 0f, 0f), 5, new Vector3(-8f, 0f, 0f));
        });
        h.Run(150);

        // Both walkers start 6 m away at 8 m/s and so enter and leave together; the list also
        // fixes the order of reports within a step.
        Assert.Equal(["enter plain", "enter other layer", "exit plain", "exit other layer"], zone.Events);
    }

    private static void Walker(Scene scene, string name, Vector3 at, int layer, Vector3 velocity)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = at;
        Body(obj, RigidbodyType.Kinematic);
        // The layer is set on the collider, which is what the trigger's mask is compared with.
        obj.Attach<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; c.Layer = layer; });
        obj.Attach<Walker>(w => w.Velocity = velocity);
    }
}
