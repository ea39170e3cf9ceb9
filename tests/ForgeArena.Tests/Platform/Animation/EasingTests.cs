/*
 * Checks the easing curves and the way a Track uses them between its keys. Easing.Apply turns
 * progress from 0 to 1 into shaped progress, and Track.Sample applies the ease of the key it is
 * heading for. The tests pin the end points first, then known values of single curves, then whole
 * tracks, including key lists that must be refused.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Animation;

namespace ForgeArena.Tests.Platform.Animation;

public class EasingTests
{
    /// <summary>
    /// Takes its values from the enum, so an ease added there is covered by the end point test
    /// without further work.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndLandsExactlyOnOne(Ease ease)
    {
        // Compared without tolerance, so that a finished animation rests exactly on its key.
        // Progress outside 0 to 1 is held at the nearer end.
        Assert.Equal(0f, Easing.Apply(ease, 0f));
        Assert.Equal(1f, Easing.Apply(ease, 1f));
        Assert.Equal(0f, Easing.Apply(ease, -0.5f));
        Assert.Equal(1f, Easing.Apply(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.QuadIn, 0.5f, 0.25f)]
    [InlineData(Ease.QuadOut, 0.5f, 0.75f)]
    [InlineData(Ease.QuadInOut, 0.5f, 0.5f)]
    [InlineData(Ease.CubicIn, 0.5f, 0.125f)]
    [InlineData(Ease.CubicOut, 0.5f, 0.875f)]
    [InlineData(Ease.CubicInOut, 0.25f, 0.0625f)]
    [InlineData(Ease.Step, 0.999f, 0f)]
    public void EasesShapeProgress(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Apply(ease, t), 1e-5f);

    [Fact]
    public void BackPullsBelowTheStartAndOvershootsTheEnd()
    {
        Assert.True(Easing.Apply(Ease.BackIn, 0.2f) < 0f);
        Assert.True(Easing.Apply(Ease.BackOut, 0.8f) > 1f);
        Assert.True(Easing.Apply(Ease.ElasticOut, 0.2f) > 1f);
    }

    [Fact]
    public void BounceStaysWithinTheRangeAndTouchesTheEndBeforeIt()
    {
        // Steps of 0.01 over the whole range. The first touch of 1 comes at 1 / 2.75, about 0.364,
        // long before the end.
        var samples = Enumerable.Range(0, 101).Select(i => Easing.Apply(Ease.BounceOut, i / 100f)).ToArray();
        Assert.All(samples, v => Assert.InRange(v, 0f, 1f));
        Assert.Equal(1f, Easing.Apply(Ease.BounceOut, 1f / 2.75f), 1e-5f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 2.5f)]   // eased in: a quarter of the way
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 10f)]    // held once it arrives
    [InlineData(1.999f, 10f)]  // the step key holds until its time
    [InlineData(2f, 20f)]
    [InlineData(9f, 20f)]
    public void KeysAreEasedOnTheWayInAndHeldAtTheEnds(float time, float expectedX)
    {
        // The ease belongs to the key being approached: halfway to the second key, QuadIn gives
        // 0.25 of 10, which is 2.5, and Step keeps x at 10 until 2 s.
        var track = Track.Position("",
            Keyframe.At(0f, Vector3.Zero),
            Keyframe.At(1f, new Vector3(10f, 0f, 0f), Ease.QuadIn),
            Keyframe.At(2f, new Vector3(20f, 0f, 0f), Ease.Step));
        Assert.Equal(expectedX, track.Sample(time, Vector4.Zero).X, 1e-4f);
    }

    [Fact]
    public void KeysOutOfOrderAreRefused()
    {
        Assert.Throws<ArgumentException>(() =>
            Track.Scale("", Keyframe.At(1f, Vector3.One), Keyframe.At(0.5f, Vector3.Zero)));
        // A track without keys is refused too, when it is made and not when it is sampled.
        Assert.Throws<ArgumentException>(() => Track.Scale(""));
    }
}
