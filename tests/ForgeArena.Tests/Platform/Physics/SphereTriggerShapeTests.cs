using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;
using static ForgeArena.Tests.Platform.Physics.PhysicsFixtures;

namespace ForgeArena.Tests.Platform.Physics;

/// <summary>A sphere trigger of radius 1 at the origin against turned and offset shapes just inside or outside its reach.</summary>
public class SphereTriggerShapeTests
{
    public static TheoryData<string, Vector3, bool> Cases => new()
    {
        // A capsule lying along X (turned 90° about Z) whose end is 1.05 or 0.95 from the centre.
        { "capsule", new Vector3(2.05f, 0f, 0f), false },
        { "capsule", new Vector3(1.95f, 0f, 0f), true },
        // The same capsule beside the sphere: its side is 1.05 or 0.95 from the centre.
        { "capsule", new Vector3(0f, 0f, 1.45f), false },
        { "capsule", new Vector3(0f, 0f, 1.35f), true },
        // A box turned 45° about Y: its edge points at the sphere, 0.05 outside or inside the reach.
        { "box", new Vector3(1.05f + 0.7071f, 0f, 0f), false },
        { "box", new Vector3(0.95f + 0.7071f, 0f, 0f), true },
        // A sphere trigger's shape offset by its centre.
        { "offset sphere", new Vector3(0f, 0f, 2.1f), false },
        { "offset sphere", new Vector3(0f, 0f, 1.9f), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheTriggerSeesOnlyShapesItReallyTouches(string shape, Vector3 at, bool touches)
    {
        ReportLog zone = null!;
        var h = Scene(scene =>
        {
            var trigger = scene.CreateObject("zone");
            Body(trigger, RigidbodyType.Kinematic);
            trigger.Attach<SphereCollider>(s => { s.Radius = 1f; s.IsTrigger = true; });
            zone = trigger.Attach<ReportLog>();

            var other = scene.CreateObject("other");
            other.Transform.Position = at;
            Body(other, RigidbodyType.Kinematic);
            switch (shape)
            {
                case "capsule":
                    other.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
                    other.Attach<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 2f; });
                    break;
                case "box":
                    other.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
                    other.Attach<BoxCollider>(b => b.Size = new Vector3(1f, 1f, 1f));
                    break;
                default:
                    other.Attach<SphereCollider>(s => { s.Radius = 0.5f; s.Center = new Vector3(0f, 0f, -0.5f); });
                    break;
            }
        });
        h.Run(2);
        Assert.Equal(touches ? ["enter other"] : [], zone.Events);
    }
}
