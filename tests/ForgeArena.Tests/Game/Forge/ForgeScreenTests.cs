/*
 * Drives the fixture's forge screen through its picks and checks the recipe shown, the offers
 * withdrawn, the timing of the forging and what is saved. AtForge brings the engine to the forge
 * scene; tests then call GunSelect and ElementSelect on ForgeFixture.Manager and step frames. The
 * second pick starts the sequence: the models merge, the forged weapon grows, the timeline plays,
 * and the screen turns white before the shoot scene. Times are checked as ranges because the
 * engine moves in whole frames.
 */
using System.Numerics;
using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Forge;

public class ForgeScreenTests
{
    private static GameHarness AtForge(bool withCore = true, float frameTime = 1f / 60f, PreferencesStore? store = null,
        int sceneLevel = 0)
    {
        // With a core the run starts in scene 0 and the core moves on to the forge; without one
        // nothing would leave scene 0, so the run starts in scene 1.
        var h = new GameHarness(ForgeFixture.Scenes(withCore, sceneLevel), store, frameTime, startScene: withCore ? 0 : 1);
        if (withCore)
            h.RunSeconds(1f);
        h.Run(2);
        return h;
    }

    [Fact]
    public void TheScreenShowsTheLevelsRecipeAndTarget()
    {
        var store = new PreferencesStore(null);
        store.SetInt(SavedKeys.CurrentLevel, 2);
        using var h = AtForge(store: store);
        var m = ForgeFixture.Manager;
        // Saved levels count from 1 and the manager's from 0, so saved level 2 picks the second
        // recipe.
        Assert.Equal(1, m.CurrentLevel);
        Assert.Equal("Create Cupid Rifle", m.TargetText.Text);
        Assert.Equal("0,2", ForgeFixture.Offered(m.Guns));
        Assert.Equal("0,5,6", ForgeFixture.Offered(m.Elements));
    }

    /// <summary>
    /// The last two columns are the entries still on offer after the pick. Gun 2 empties the gun
    /// list and leaves elements 5 and 6, its partners in the recipe; element 0 leaves only gun 0.
    /// </summary>
    [Theory]
    [InlineData("gun", 0, "", "0")]
    [InlineData("gun", 2, "", "5,6")]
    [InlineData("element", 6, "2", "")]
    [InlineData("element", 0, "0", "")]
    public void EachPickWithdrawsItsKindAndWhatDoesNotGoWithIt(string kind, int value, string guns, string elements)
    {
        using var h = AtForge();
        var m = ForgeFixture.Manager;
        if (kind == "gun") m.GunSelect(value); else m.ElementSelect(value);

        Assert.Equal(guns, ForgeFixture.Offered(m.Guns));
        Assert.Equal(elements, ForgeFixture.Offered(m.Elements));
        Assert.True((kind == "gun" ? m.GunObjects : m.ElementObjects)[value].IsShown);
        // Shadow 0 belongs to the gun and 1 to the element; 2 appears later, with the finished
        // weapon.
        Assert.True(m.Shadow[kind == "gun" ? 0 : 1].IsShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSecondPickStartsTheForgingInEitherOrder(bool gunFirst)
    {
        using var h = AtForge();
        var m = ForgeFixture.Manager;
        if (gunFirst) { m.GunSelect(2); m.ElementSelect(6); } else { m.ElementSelect(6); m.GunSelect(2); }

        Assert.Equal("", ForgeFixture.Offered(m.Guns) + ForgeFixture.Offered(m.Elements));
        Assert.True(m.GunObjects[2].Find<ForgeArena.Platform.Animation.ClipAnimation>()!.Enabled);
    }

    [Fact]
    public void ForgingCoinWithShotgunPlaysTheSequenceOnTimeAndSavesSix()
    {
        using var h = AtForge();
        var m = ForgeFixture.Manager;
        var start = h.Engine.Time.ElapsedSeconds;
        // Measured on the engine's clock, so the ranges below do not depend on how fast the test
        // machine runs.
        double Since() => h.Engine.Time.ElapsedSeconds - start;
        m.GunSelect(2);
        m.ElementSelect(6);

        var forged = m.ForgedObjects[6];
        h.RunUntil(() => !m.GunObjects[2].IsShown);
        Assert.InRange(Since(), 1.0, 1.07);
        Assert.False(m.ElementObjects[6].IsShown);
        Assert.True(forged.IsShown && m.m_ForgeEffect2[6].IsShown && m.m_ForgeEffectGlow.IsShown);
        // The weapon has grown for one frame at five times its full scale a second: 2 x 5 / 60,
        // about 0.167 on each axis. Full size therefore takes 0.2 seconds, which is why the
        // timeline starts near 1.2.
        AssertNear(ForgeFixture.ForgedScale * 5f * h.FrameTime, forged.Transform.LocalScale);

        h.RunUntil(() => m.director.IsPlaying);
        AssertNear(ForgeFixture.ForgedScale, forged.Transform.LocalScale);
        Assert.True(m.Shadow[2].IsShown);
        Assert.InRange(Since(), 1.2, 1.28);

        h.RunUntil(() => h.Engine.Scenes.History[^1] == "Shoot");
        // About 1.2 seconds of merge and growth, the four-second timeline, and a short rest until
        // the scene changes.
        Assert.InRange(Since(), 5.45, 5.56);
        Assert.Equal(6, h.Store.GetInt(SavedKeys.GunNum, -1));
        Assert.True(m.white.Color.A >= 1f);
    }

    [Fact]
    public void TheMergeSlidesTheModelsToTheMiddleOverItsLastSixthOfASecond()
    {
        using var h = AtForge();
        var m = ForgeFixture.Manager;
        m.GunSelect(0);
        m.ElementSelect(0);
        h.RunSeconds(0.2f);
        // After 13 frames, about 0.22 seconds, the models have not moved. The 0.33 seconds below
        // round up to 20 frames, so the next check comes at 0.55 seconds, when the slide is over.
        h.Run(1);
        var gun = m.GunObjects[0].Transform;
        Assert.Equal(ForgeFixture.GunStart, gun.LocalPosition);
        h.RunSeconds(0.33f);
        AssertNear(ForgeFixture.GunStart with { X = 0f }, gun.LocalPosition);
        AssertNear(ForgeFixture.ElementStart with { X = 0f }, m.ElementObjects[0].Transform.LocalPosition);
        // The shadow hangs under the gun model, so it follows the slide without being moved
        // itself.
        Assert.Same(gun, m.Shadow[0].Transform.Parent);
    }

    [Fact]
    public void OneHalfSecondFrameAtTheFirstMergeStepPutsTheModelsAtTheirEnds()
    {
        // One frame here is longer than the whole slide, so the models must stop at X = 0 and not
        // overshoot. They stay shown through the second frame and are hidden in the third.
        using var h = AtForge(frameTime: 0.5f);
        var m = ForgeFixture.Manager;
        m.GunSelect(0);
        m.ElementSelect(1);
        h.Run(1);
        AssertNear(ForgeFixture.GunStart with { X = 0f }, m.GunObjects[0].Transform.LocalPosition);
        AssertNear(ForgeFixture.ElementStart with { X = 0f }, m.ElementObjects[1].Transform.LocalPosition);
        h.Run(1);
        Assert.True(m.GunObjects[0].IsShown);
        h.Run(1);
        Assert.False(m.GunObjects[0].IsShown);
    }

    [Fact]
    public void WithoutAGameCoreTheSequenceEndsWhiteAndGoesOnToTheFightWithNothingSaved()
    {
        using var h = AtForge(withCore: false);
        var m = ForgeFixture.Manager;
        Assert.Equal(0, m.CurrentLevel);
        m.ElementSelect(5);
        m.GunSelect(2);
        // Eight seconds of frames leave room beyond the roughly 5.5 the sequence takes.
        h.RunUntil(() => m.white.Color.A >= 1f, maxFrames: 60 * 8);
        Assert.False(h.Store.HasKey(SavedKeys.GunNum));
        h.Run(2);
        Assert.Equal(["Forge", "Shoot"], h.Engine.Scenes.History);
        // The fallback is a different weapon, so Fish_Shotgun can only come from the flow, which
        // carries the forged weapon on even though the store has no key for it.
        Assert.Equal(Weapon.Fish_Shotgun, GameFlow.Of(h.Engine).WeaponOr(Weapon.Cupid_Rifle));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
