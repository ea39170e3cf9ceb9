/*
 * Plays a three second timeline and checks what it does to its objects while running, at its end
 * and when stopped. Make builds a director with a Flash child that is switched on and off and a
 * Weapon child that is moved and tinted. The player calls the CallLog's Done method by name when
 * the timeline finishes. Frames last 0.25 s, so four of them make a second.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Animation;

namespace ForgeArena.Tests.Platform.Animation;

public class TimelinePlayerTests
{
    private static (EngineHarness, TimelinePlayer, SceneObject flash, SceneObject weapon) Make(bool restore = false)
    {
        TimelinePlayer player = null!;
        SceneObject flash = null!, weapon = null!;
        // No duration is given, so the last key, at 3 s, sets the length.
        var timeline = new Pose(false,
            Track.Active("Flash", new ActiveRange(1f, 2f)),
            Track.Position("Weapon", Keyframe.At(0f, Vector3.Zero), Keyframe.At(3f, new Vector3(0f, 3f, 0f))),
            Track.Tint("Weapon", Keyframe.At(0f, Color4.Clear), Keyframe.At(0.5f, Color4.White, Ease.CubicOut)));
        var h = new EngineHarness(s =>
        {
            var director = s.CreateObject("director");
            flash = director.CreateChild("Flash");
            weapon = director.CreateChild("Weapon");
            // The starting position and the red tint differ from every key value, so restoring
            // them can be told from holding the last frame.
            weapon.Transform.LocalPosition = new Vector3(7f, 7f, 7f);
            weapon.Attach<Paint>(p => p.Tint = Color4.Red);
            director.Attach<CallLog>();
            player = director.Attach<TimelinePlayer>(p =>
            {
                p.Timeline = timeline;
                p.RestoreWhenDone = restore;
                p.FinishedMethod = nameof(CallLog.Done);
            });
        }, frameTime: 0.25f);
        return (h, player, flash, weapon);
    }

    [Fact]
    public void AnActivationTrackSwitchesItsObjectOnAndOffAtItsTimes()
    {
        var (h, player, flash, _) = Make();
        h.Run(1);
        Assert.True(flash.IsShown);

        player.Play();
        // Play shows time 0 at once: the flash is already off before a frame has run.
        var seen = new List<bool> { flash.IsShown };
        for (var i = 0; i < 12; i++)
        {
            h.Run(1);
            seen.Add(flash.IsShown);
        }

        // 0, 0.25, ... 3 s
        Assert.Equal([false, false, false, false, true, true, true, true, false, false, false, false, false], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AtTheEndItHoldsTheFinalStateOrPutsThingsBackAndReportsOnce(bool restore)
    {
        var (h, player, flash, weapon) = Make(restore);
        var calls = player.Find<CallLog>()!.Calls;
        player.Play();
        Assert.True(player.IsPlaying);
        Assert.Equal(3f, player.Duration);

        // Eleven frames reach 2.75 s, just short of the end. The next five would reach 4 s, but
        // the time is held at 3 and the call comes only once.
        h.Run(11);
        Assert.True(player.IsPlaying);
        Assert.Empty(calls);
        h.Run(5);

        Assert.False(player.IsPlaying);
        Assert.Equal(3f, player.PlaybackTime);
        Assert.Equal(["Done"], calls);
        var tint = weapon.Find<Paint>()!.Tint;
        if (restore)
        {
            Assert.Equal(new Vector3(7f, 7f, 7f), weapon.Transform.LocalPosition);
            Assert.Equal(Color4.Red, tint);
            Assert.True(flash.IsShown);
        }
        else
        {
            Assert.Equal(new Vector3(0f, 3f, 0f), weapon.Transform.LocalPosition);
            Assert.Equal(Color4.White, tint);
            Assert.False(flash.IsShown);
        }
    }

    [Fact]
    public void StopHaltsWhereItIsWithoutTheFinishingCall()
    {
        var (h, player, _, weapon) = Make();
        player.Play();
        // Four frames reach 1 s, where the weapon has risen 1 of its 3 units. The eight frames
        // after Stop must change neither the time nor the position.
        h.Run(4);
        player.Stop();
        h.Run(8);

        Assert.False(player.IsPlaying);
        Assert.Equal(1f, player.PlaybackTime);
        Assert.Equal(new Vector3(0f, 1f, 0f), weapon.Transform.LocalPosition);
        Assert.Empty(player.Find<CallLog>()!.Calls);
    }
}
