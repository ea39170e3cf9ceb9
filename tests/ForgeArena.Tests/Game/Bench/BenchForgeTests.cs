/*
 * Watches the bench's forging sequence frame by frame and checks when each visible change happens.
 * The first two tests start it by picking a rifle and a heart, at a normal frame rate and then
 * with long frames. The third starts the Forge routine directly, which runs at a slower pace and
 * leaves the icons, camera and white alone. The bench runs without a game core, so the scene stays
 * open once forging ends. The last test covers the move to the test range.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Animation;

namespace ForgeArena.Tests.Game.Bench;

public class BenchForgeTests
{
    [Fact]
    public void TheForgePlaysItsTimelineAndEndsBehindWhiteWithoutAGameCore()
    {
        var f = new BenchFixture();
        using var h = f.Start(1);
        var b = f.Bench;
        var rifle = f.Gun("Rifle");
        var heart = f.Element("Heart");
        f.Click(h, rifle);
        // The heart is pressed but not released, so the clock starts right after the frame that
        // completes the pair; a full click would add another frame.
        f.Pointer.Press(f.OnScreen(heart));
        h.Run(1);
        var start = h.Engine.Time.ElapsedSeconds;
        double Since() => h.Engine.Time.ElapsedSeconds - start;
        bool Wobbling(SceneObject o) => o.Find<ClipAnimation>()!.Enabled;
        Assert.True(Wobbling(rifle) && Wobbling(heart));

        var seen = new List<(string Event, double At)>();
        var alphas = new List<float>();
        var forged = b.m_ForgedGunPrefabs[0];
        // An event is noted when a state differs from the frame before. Wobble starts as true
        // because it has just been asserted.
        var was = (Wobble: true, Flash: false, Merged: false, Forged: false, Grown: false, Camera: false);
        while (Since() < 6.5)
        {
            h.Run(1);
            // Merged asks for an X of exactly 0 on both objects, so the slide must end on the
            // middle and not near it. Grown also asks for the forged gun to be shown, because it
            // has its full scale while still hidden.
            var now = (Wobbling(rifle), b.m_ForgeEffect.IsShown, rifle.Transform.LocalPosition.X == 0f && heart.Transform.LocalPosition.X == 0f,
                forged.IsShown, forged.IsShown && forged.Transform.LocalScale == BenchFixture.ForgedScale, b.camAnim.IsPlaying);
            // Events of the same frame are listed in the order of these checks, which puts "grown"
            // ahead of "camera" although both are due at 1.23 s.
            if (was.Wobble && !now.Item1) seen.Add(("wobble off", Since()));
            if (!was.Flash && now.Item2) seen.Add(("flash on", Since()));
            if (was.Flash && !now.Item2) seen.Add(("flash off", Since()));
            if (!was.Merged && now.Item3) seen.Add(("merged", Since()));
            if (!was.Forged && now.Item4) seen.Add(("revealed", Since()));
            if (!was.Grown && now.Item5) seen.Add(("grown", Since()));
            if (!was.Camera && now.Item6) seen.Add(("camera", Since()));
            was = now;
            if (b.white.Color.A > 0f && (alphas.Count == 0 || alphas[^1] != b.white.Color.A))
                alphas.Add(b.white.Color.A);
        }

        // Seconds since the press. The flash lasts one second, from 0.6 to 1.6, and so outlives
        // the merge, the reveal and the growth.
        var expected = new (string, double)[]
        {
            ("wobble off", 0.5), ("flash on", 0.6), ("merged", 0.83), ("revealed", 1.03), ("grown", 1.23), ("camera", 1.23),
            ("flash off", 1.6),
        };
        Assert.Equal(expected.Select(e => e.Item1), seen.Select(e => e.Event));
        // Each event may come 1.5 frames early or 2.5 late: the flash due at 0.6 s passes between
        // about 0.575 and 0.642 s.
        foreach (var ((_, at), (_, was2)) in expected.Zip(seen))
            Assert.InRange(was2, at - 1.5 / 60, at + 2.5 / 60);
        Assert.False(rifle.IsShown || heart.IsShown || b.Plus.IsShown || b.GunUI[0].IsShown || b.ElementUI[0].IsShown);
        Assert.True(b.ForgedUI[0].IsShown && b.m_ForgeEffectGlow.IsShown && b.m_ForgeEffect2[0].IsShown);
        Assert.Equal(BenchFixture.ForgedAt, forged.Transform.Position);

        // The fade climbs 4 × frame time a frame and stops at the first value at or above 1; the bench stays.
        Assert.All(alphas.Zip(alphas.Prepend(0f)), step => Assert.Equal(4f / 60f, step.First - step.Second, 4));
        Assert.True(alphas[^2] < 1f && alphas[^1] >= 1f);
        Assert.Equal("Bench", h.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void LongFramesFinishTheSlideAndTheGrowthInOneStep()
    {
        var f = new BenchFixture();
        using var h = f.Start(1);
        var rifle = f.Gun("Rifle");
        var heart = f.Element("Heart");
        f.Click(h, rifle);
        f.Click(h, heart);
        // The end of the wobble is the last moment before the slide, so the rifle is still off the
        // middle here.
        h.RunUntil(() => !rifle.Find<ClipAnimation>()!.Enabled);
        Assert.NotEqual(0f, rifle.Transform.LocalPosition.X);

        // 0.4 s is longer than the 0.33 s between the end of the wobble and the merge, and than
        // the 0.2 s of growth further down. A single step therefore has to stop on the end value
        // instead of overshooting it.
        h.Step(0.4f);
        Assert.Equal(0f, rifle.Transform.LocalPosition.X);
        Assert.Equal(0f, heart.Transform.LocalPosition.X);
        Assert.Equal(BenchFixture.GunSlot with { X = 0f }, rifle.Transform.LocalPosition);

        var forged = f.Bench.m_ForgedGunPrefabs[0];
        h.RunUntil(() => forged.IsShown);
        h.Step(0.4f);
        Assert.Equal(BenchFixture.ForgedScale, forged.Transform.LocalScale);
    }

    [Fact]
    public void TheQuickForgeSlidesForASecondFlashesForASecondAndGrowsForASecondTouchingNothingElse()
    {
        var f = new BenchFixture();
        using var h = f.Start(1);
        var b = f.Bench;
        var rifle = f.Gun("Rifle");
        var heart = f.Element("Heart");
        // No clicks are made here, so the two objects to be forged are handed over through these
        // fields before the routine starts.
        b.m_tempForgeObj1 = rifle;
        b.m_tempForgeObj2 = heart;
        var forged = b.m_ForgedGunPrefabs[0];
        var startX = rifle.Transform.LocalPosition.X;

        var start = h.Engine.Time.ElapsedSeconds;
        b.StartRoutine(b.Forge());
        // The routine takes its first step as it is started: one frame of a one-second slide
        // leaves 1 - 1/60, about 0.983, of the distance. Half a second later about 0.48 is left.
        Assert.InRange(rifle.Transform.LocalPosition.X / startX, 0.98f, 0.99f);
        h.RunSeconds(0.5f);
        Assert.InRange(rifle.Transform.LocalPosition.X / startX, 0.47f, 0.53f);

        h.RunUntil(() => !rifle.IsShown);
        // The stages end at 1, 2 and 3 s. The upper limits grow from 0.04 to 0.06 and 0.08 s over,
        // since each stage can add a frame or so of delay.
        Assert.InRange(h.Engine.Time.ElapsedSeconds - start, 0.99, 1.04);
        Assert.False(heart.IsShown);
        Assert.True(b.m_ForgeEffect.IsShown);
        h.RunUntil(() => forged.IsShown);
        Assert.InRange(h.Engine.Time.ElapsedSeconds - start, 1.99, 2.06);
        Assert.False(b.m_ForgeEffect.IsShown);
        Assert.Equal(BenchFixture.ForgedAt, forged.Transform.Position);
        h.RunUntil(() => forged.Transform.LocalScale == BenchFixture.ForgedScale);
        Assert.InRange(h.Engine.Time.ElapsedSeconds - start, 2.99, 3.08);
        Assert.False(rifle.Find<ClipAnimation>()!.Enabled);
        Assert.False(b.ForgedUI[0].IsShown || b.camAnim.IsPlaying);
        Assert.Equal(0f, b.white.Color.A);
        Assert.Equal(["Bench"], h.Engine.Scenes.History);
    }

    [Fact]
    public void TestSceneOpensTheTestRangeByName()
    {
        var f = new BenchFixture();
        // The test range is added without a number of its own, and the history below shows that it
        // was reached from the bench.
        var scenes = f.Scenes(1).Add(SceneData.FromAction(ForgeArena.Game.Core.SceneNames.TestRange, _ => { }));
        using var h = new GameHarness(scenes, input: f.Pointer);
        h.Run(2);

        f.Bench.TestScene();
        h.Run(1);

        Assert.Equal(["Bench", ForgeArena.Game.Core.SceneNames.TestRange], h.Engine.Scenes.History);
    }
}
