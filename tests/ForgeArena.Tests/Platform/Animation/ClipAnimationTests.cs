/*
 * Checks ClipAnimation, which plays named clips on its own object while enabled. Make attaches it
 * to a model standing at x = 4, with one clip named "idle", and the tests switch Enabled, run
 * frames and read the transform. Spin drives the rotation and Bob the position relative to where
 * the object stands, so together they show what a restart, a stop or a change of clip does to the
 * rest pose.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Animation;

namespace ForgeArena.Tests.Platform.Animation;

public class ClipAnimationTests
{
    /// <summary>
    /// One turn a second, or 45 degrees per 0.125 s. The keys are blended as angles: as rotations,
    /// 0 and 360 degrees are the same and nothing would turn.
    /// </summary>
    private static readonly Pose Spin = new(1f, true,
        Track.EulerAngles("", Keyframe.At(0f, Vector3.Zero), Keyframe.At(1f, new Vector3(0f, 360f, 0f))));

    private static readonly Pose Bob = new(1f, true,
        Track.Position("",
            Keyframe.At(0f, Vector3.Zero),
            Keyframe.At(0.5f, new Vector3(0f, 1f, 0f)),
            Keyframe.At(1f, Vector3.Zero)).Relative());

    private static (EngineHarness, ClipAnimation) Make(Pose clip, bool startOn, float frameTime = 1f / 60f)
    {
        ClipAnimation anim = null!;
        var h = new EngineHarness(s =>
        {
            var model = s.CreateObject("model");
            model.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
            anim = model.Attach<ClipAnimation>(a =>
            {
                a.AddClip("idle", clip);
                a.Enabled = startOn;
            });
        }, frameTime);
        return (h, anim);
    }

    private static float Yaw(ClipAnimation anim) => anim.Transform.LocalEulerAngles.Y;

    [Fact]
    public void SwitchedOffItHoldsThePoseAndSwitchedOnItStartsOver()
    {
        var (h, anim) = Make(Spin, startOn: false, frameTime: 0.125f);
        h.Run(2);
        Assert.Equal(0f, Yaw(anim));
        Assert.False(anim.IsPlaying);

        anim.Enabled = true;
        h.Run(2);
        Assert.True(anim.IsPlaying);
        Assert.Equal(90f, Yaw(anim), 1e-3f);

        anim.Enabled = false;
        h.Run(3);
        Assert.False(anim.IsPlaying);
        Assert.Equal(90f, Yaw(anim), 1e-3f);

        anim.Enabled = true;
        // Enabling shows the first pose at once, before a frame has run; the next frame then moves
        // on to 45 degrees instead of continuing from 90.
        Assert.Equal(0f, Yaw(anim), 1e-3f);
        h.Run(1);
        Assert.Equal(45f, Yaw(anim), 1e-3f);
    }

    [Theory]
    [InlineData(true, 3f, true, 45f)]    // looping: round again
    [InlineData(false, 3f, false, 0f)]   // once: done, holding the last key (360, shown as 0)
    [InlineData(false, 0.25f, true, 90f)]
    public void AClipPlaysOnceOrLoops(bool loop, float seconds, bool stillPlaying, float expectedYaw)
    {
        var clip = new Pose(1f, loop, Spin.Tracks[0]);
        var (h, anim) = Make(clip, startOn: true, frameTime: 0.125f);

        // After exactly 3 s a looping clip is back at 0 degrees and would look like a finished
        // one. The extra frame takes it to 3.125 s, which shows as 45.
        h.Run((int)(seconds / 0.125f) + (loop ? 1 : 0));

        Assert.Equal(stillPlaying, anim.IsPlaying);
        Assert.Equal(expectedYaw, Yaw(anim) % 360f, 1e-2f);
    }

    [Fact]
    public void ARelativeClipFollowsItsObjectWhenMovedButDoesNotDriftWhenMerelyStopped()
    {
        var (h, anim) = Make(Bob, startOn: true, frameTime: 0.25f);
        h.Run(1);
        anim.Enabled = false;
        Assert.Equal(new Vector3(4f, 0.5f, 0f), anim.Transform.LocalPosition);

        anim.Enabled = true;
        // Two frames reach the top of the bob at 0.5 s. The height is 1 and not 1.5, because the
        // 0.5 left behind by the stop is not taken as the new place to start from.
        h.Run(2);
        Assert.Equal(new Vector3(4f, 1f, 0f), anim.Transform.LocalPosition);

        anim.Enabled = false;
        // A move made while the clip is off does count: the offsets are now added to x = -2.
        anim.Transform.LocalPosition = new Vector3(-2f, 0f, 0f);
        anim.Enabled = true;
        h.Run(2);
        Assert.Equal(new Vector3(-2f, 1f, 0f), anim.Transform.LocalPosition);
    }

    [Fact]
    public void PlayByNameSwitchesClipsAndAnUnknownNameIsReportedOnce()
    {
        var (h, anim) = Make(Spin, startOn: true, frameTime: 0.25f);
        anim.AddClip("bob", Bob);
        h.Run(1);

        anim.Play("bob");
        // Bob has no rotation track, so the 90 degrees reached by Spin go back to rest at 0.
        h.Run(2);
        // An unknown name leaves the current clip playing, and asking twice gives one warning.
        anim.Play("wave");
        anim.Play("wave");

        Assert.Equal("bob", anim.CurrentClip);
        Assert.Equal(new Vector3(4f, 1f, 0f), anim.Transform.LocalPosition);
        Assert.Equal(0f, Yaw(anim), 1e-3f);
        Assert.Equal(1, h.Engine.Log.Warnings("'wave'"));
    }
}
