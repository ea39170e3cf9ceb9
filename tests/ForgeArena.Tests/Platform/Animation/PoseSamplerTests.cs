using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Animation;

namespace ForgeArena.Tests.Platform.Animation;

public class PoseSamplerTests
{
    private static (EngineHarness, SceneObject root, SceneObject arm) Rig()
    {
        SceneObject root = null!, arm = null!;
        var h = new EngineHarness(s =>
        {
            root = s.CreateObject("enemy");
            arm = root.CreateChild("Body").CreateChild("Arm");
            arm.Attach<Paint>();
            arm.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        });
        return (h, root, arm);
    }

    [Fact]
    public void TracksReachTheirTargetsByPathAndEverythingElseSitsAtRest()
    {
        var (h, root, arm) = Rig();
        var swing = new Pose(1f, false,
            Track.EulerAngles("Body/Arm", Keyframe.At(0f, Vector3.Zero), Keyframe.At(1f, new Vector3(0f, 90f, 0f))),
            Track.Tint("Body/Arm", Keyframe.At(0f, Color4.White), Keyframe.At(1f, Color4.Red)));
        var lift = new Pose(1f, false, Track.Position("Body/Arm", Keyframe.At(0f, new Vector3(0f, 5f, 0f))));
        var sampler = new PoseSampler(root, [swing, lift], h.Engine.Log, "test");

        sampler.Apply(0, 0.5f);
        Assert.Equal(45f, arm.Transform.LocalEulerAngles.Y, 1e-3f);
        Assert.Equal(new Color4(1f, 0.5f, 0.5f), arm.Find<Paint>()!.Tint);
        Assert.Equal(new Vector3(1f, 2f, 3f), arm.Transform.LocalPosition);

        sampler.Apply(1, 0f);
        Assert.Equal(new Vector3(0f, 5f, 0f), arm.Transform.LocalPosition);
        Assert.Equal(0f, Rotations.Angle(Quaternion.Identity, arm.Transform.LocalRotation), 1e-3f);
        Assert.Equal(Color4.White, arm.Find<Paint>()!.Tint);
    }

    [Fact]
    public void RelativeKeysAreOffsetsFromWhereTheTargetStands()
    {
        var (h, root, arm) = Rig();
        var bob = new Pose(1f, true,
            Track.Position("Body/Arm", Keyframe.At(0f, Vector3.Zero), Keyframe.At(1f, new Vector3(0f, 1f, 0f))).Relative(),
            Track.Scale("Body/Arm", Keyframe.At(0f, Vector3.One), Keyframe.At(1f, new Vector3(2f, 2f, 2f))).Relative());
        arm.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        var sampler = new PoseSampler(root, [bob], h.Engine.Log, "test");

        sampler.Apply(0, 0.5f);

        Assert.Equal(new Vector3(1f, 2.5f, 3f), arm.Transform.LocalPosition);
        Assert.Equal(new Vector3(4.5f, 4.5f, 4.5f), arm.Transform.LocalScale);
    }

    [Fact]
    public void BlendMixesTwoPosesByWeight()
    {
        var (h, root, arm) = Rig();
        var sampler = new PoseSampler(root, [Poses.HoldX("Body/Arm", 0f), Poses.HoldX("Body/Arm", 8f)], h.Engine.Log, "test");

        sampler.Blend(0, 0f, 1, 0f, 0.25f);

        Assert.Equal(2f, arm.Transform.LocalPosition.X, 1e-5f);
    }

    [Fact]
    public void AMissingTargetIsReportedOnceAndTheRestStillPlays()
    {
        var (h, root, arm) = Rig();
        var pose = new Pose(1f, false,
            Track.Position("Body/Leg", Keyframe.At(0f, Vector3.One)),
            Track.Scale("Body/Leg", Keyframe.At(0f, Vector3.One)),
            Track.Tint("Body", Keyframe.At(0f, Color4.Red)),
            Track.Position("Body/Arm", Keyframe.At(0f, Vector3.Zero)));

        var sampler = new PoseSampler(root, [pose], h.Engine.Log, "test");
        sampler.Apply(0, 0f);

        Assert.Equal(1, h.Engine.Log.Warnings("'Body/Leg'"));
        Assert.Equal(1, h.Engine.Log.Warnings("nothing to tint"));
        Assert.Equal(Vector3.Zero, arm.Transform.LocalPosition);
    }
}
