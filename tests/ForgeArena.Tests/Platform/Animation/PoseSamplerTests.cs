/*
 * Checks how PoseSampler writes poses to objects found by path below a root, and how Track samples
 * its keys. The sampler is built with a list of poses, and Apply or Blend then picks them by index
 * at a given time. What the chosen pose has no track for goes back to its rest value. The second
 * class checks that unchanged values are not written again and that Euler tracks give the same
 * bits as the rotation helpers.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Animation;

namespace ForgeArena.Tests.Platform.Animation;

public class PoseSamplerTests
{
    /// <summary>
    /// The arm rests at (1, 2, 3) and not at zero, so a value put back to rest can be told from one
    /// that was merely cleared.
    /// </summary>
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

        // Halfway through, the turn is 45 degrees and white has gone half the way to red, (1, 0.5,
        // 0.5). The pose has no position track, so the arm stays at its rest position.
        sampler.Apply(0, 0.5f);
        Assert.Equal(45f, arm.Transform.LocalEulerAngles.Y, 1e-3f);
        Assert.Equal(new Color4(1f, 0.5f, 0.5f), arm.Find<Paint>()!.Tint);
        Assert.Equal(new Vector3(1f, 2f, 3f), arm.Transform.LocalPosition);

        // The second pose only moves the arm, so the turn and tint left by the first must be
        // undone, or they would leak from one pose into the next.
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
        // The scale is set before the sampler is built, so it belongs to the rest state that
        // relative keys start from.
        arm.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        var sampler = new PoseSampler(root, [bob], h.Engine.Log, "test");

        sampler.Apply(0, 0.5f);

        // Relative positions are added and relative scales multiplied: 2 + 0.5 = 2.5 and 3 x 1.5 =
        // 4.5.
        Assert.Equal(new Vector3(1f, 2.5f, 3f), arm.Transform.LocalPosition);
        Assert.Equal(new Vector3(4.5f, 4.5f, 4.5f), arm.Transform.LocalScale);
    }

    [Fact]
    public void BlendMixesTwoPosesByWeight()
    {
        var (h, root, arm) = Rig();
        var sampler = new PoseSampler(root, [Poses.HoldX("Body/Arm", 0f), Poses.HoldX("Body/Arm", 8f)], h.Engine.Log, "test");

        // The weight belongs to the second pose: 0 x 0.75 + 8 x 0.25 = 2.
        sampler.Blend(0, 0f, 1, 0f, 0.25f);

        Assert.Equal(2f, arm.Transform.LocalPosition.X, 1e-5f);
    }

    [Fact]
    public void AMissingTargetIsReportedOnceAndTheRestStillPlays()
    {
        var (h, root, arm) = Rig();
        // Two tracks share the missing path and give one warning between them. "Body" does exist
        // but holds nothing that can be tinted, which is reported separately.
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

public class PoseSamplerWriteTests
{
    [Fact]
    public void WhatStillShowsThePoseIsLeftAloneAndWhatWasMovedIsPutBack()
    {
        SceneObject root = null!, arm = null!;
        using var h = new EngineHarness(s =>
        {
            root = s.CreateObject("enemy");
            arm = root.CreateChild("Arm");
            arm.Attach<Paint>();
        });
        var still = new Pose(1f, true,
            Track.EulerAngles("Arm", Keyframe.At(0f, new Vector3(30f, 0f, 0f))),
            Track.Position("Arm", Keyframe.At(0f, new Vector3(0f, 1f, 0f))),
            Track.Tint("Arm", Keyframe.At(0f, Color4.Red)));
        var sampler = new PoseSampler(root, [still], h.Engine.Log, "test");
        sampler.Apply(0, 0f);
        var shown = arm.Transform.LocalRotation;
        // The version shows whether the transform was written to, even when the value written is
        // the same.
        var version = arm.Transform.Version;

        // Each track has a single key, so another time gives the same pose and nothing needs
        // writing.
        sampler.Apply(0, 0.5f);
        Assert.Equal(version, arm.Transform.Version);

        // These changes come from outside the sampler. It must therefore look at what the object
        // shows now, because comparing with its own last output would miss them.
        arm.Transform.LocalRotation = Quaternion.Identity;
        arm.Transform.LocalPosition = Vector3.Zero;
        arm.Find<Paint>()!.Tint = Color4.White;
        sampler.Apply(0, 0.5f);

        Assert.Equal(shown, arm.Transform.LocalRotation);
        Assert.Equal(new Vector3(0f, 1f, 0f), arm.Transform.LocalPosition);
        Assert.Equal(Color4.Red, arm.Find<Paint>()!.Tint);
    }

    /// <summary>
    /// Each row gives the x, y and z angles in pairs, first the value on the outer keys and then
    /// the one on the middle key.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, Ease> Swings => new()
    {
        // Two angles held on every key, one swinging; the held ones include zero, minus zero and a full turn.
        { 0f, 40f, 0f, 0f, -6f, -6f, Ease.QuadInOut },
        { -0f, -0f, 10f, -10f, 720f, 720f, Ease.BackIn },
        { 25f, 25f, -0f, 0f, 0f, 0f, Ease.ElasticOut },
        { 12.5f, -80f, 3f, 3f, 4f, -4f, Ease.BounceOut },
    };

    [Theory]
    [MemberData(nameof(Swings))]
    public void EulerTracksTurnExactlyAsTheRotationHelpersDoWhereverTheSearchStarts(float x0, float x1, float y0, float y1, float z0, float z1, Ease ease)
    {
        var keys = new[]
        {
            Keyframe.At(0f, new Vector3(x0, y0, z0)),
            Keyframe.At(0.5f, new Vector3(x1, y1, z1), ease),
            Keyframe.At(1f, new Vector3(x0, y0, z0), ease),
        };
        var track = Track.EulerAngles("", keys);
        var relative = Track.EulerAngles("", keys).Relative();
        var rest = Rotations.FromEuler(10f, 20f, 30f);
        // Each track gets its own search position, passed by reference and carried from one call
        // to the next. It may speed up the search but must not change the result.
        int key = 0, relativeKey = 0;
        // Forward frame by frame, then in jumps back and forth, as loops and fades sample them.
        for (var i = -2; i <= 260; i++)
        {
            // Times run from just before the first key to just past the last. Above 130 the index
            // is scattered by the product modulo 131: 132 gives 37, 133 gives 74, 134 gives 111
            // and 135 drops back to 17.
            var time = (i <= 130 ? i : i * 37 % 131) / 120f;
            Keyframe.Locate(keys, time, out var from, out var to, out var amount);
            var a = keys[from].Value;
            // Where both keys are the same, the value is taken as it stands, since adding a zero
            // difference could turn minus zero into plain zero.
            var v = from == to ? a : a + (keys[to].Value - a) * amount;
            var turn = Rotations.FromEuler(v);

            Assert.Equal(Bits(turn), Bits(track.Sample(time, default, ref key)));
            // A relative turn is applied as rest * turn. Quaternion products depend on their
            // order, so swapping the two would give another rotation.
            Assert.Equal(Bits(rest * turn), Bits(relative.Sample(time, Channels.From(rest), ref relativeKey)));
        }
    }

    /// <summary>
    /// Bits are compared because float equality takes 0 and minus 0 as equal and would hide such a
    /// difference.
    /// </summary>
    private static (uint, uint, uint, uint) Bits(Quaternion q) => Bits(Channels.From(q));

    private static (uint, uint, uint, uint) Bits(Vector4 v) =>
        (BitConverter.SingleToUInt32Bits(v.X), BitConverter.SingleToUInt32Bits(v.Y),
            BitConverter.SingleToUInt32Bits(v.Z), BitConverter.SingleToUInt32Bits(v.W));
}
