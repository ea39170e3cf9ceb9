using ForgeArena.Platform;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.Forge;

/// <summary>The two pieces a forge merges, read each time a step uses them.</summary>
internal interface IForgePair
{
    SceneObject Gun { get; }

    SceneObject Element { get; }
}

/// <summary>A pair chosen once, at the start of the forge.</summary>
internal sealed record ChosenPair(SceneObject Gun, SceneObject Element) : IForgePair;

/// <summary>
/// The steps both forges play, the forge screen's and the workbench's, each with its own timings: the pair wobbles,
/// slides together, the forged weapon grows in, and the screen fades to white. Each step runs inside the forge's own
/// routine (<c>foreach (var wait in ForgeSteps.Slide(...)) yield return wait;</c>), at once in the frame the forge
/// reaches it.
/// </summary>
internal static class ForgeSteps
{
    /// <summary>Both pieces play their clip animation for <paramref name="seconds"/>, the gun's switched first.</summary>
    public static IEnumerable<Wait> Wobble(IForgePair pair, float seconds)
    {
        pair.Gun.Find<ClipAnimation>()!.Enabled = true;
        pair.Element.Find<ClipAnimation>()!.Enabled = true;
        yield return Wait.ForSeconds(seconds);
        pair.Gun.Find<ClipAnimation>()!.Enabled = false;
        pair.Element.Find<ClipAnimation>()!.Enabled = false;
    }

    /// <summary>
    /// Both pieces slide along their parent's x to 0, keeping height and depth: the time left starts at
    /// <paramref name="duration"/>, each frame takes the frame time off it, and the pieces stand at the share
    /// <c>rate × time left</c> (clamped to 0..1) of the way back to where they started. The last step puts them exactly
    /// at x = 0.
    /// </summary>
    public static IEnumerable<Wait> Slide(IForgePair pair, GameTime time, float duration, float rate)
    {
        var gunStart = pair.Gun.Transform.LocalPosition;
        var elementStart = pair.Element.Transform.LocalPosition;
        var gunEnd = gunStart with { X = 0f };
        var elementEnd = elementStart with { X = 0f };
        var left = duration;
        while (left > 0f)
        {
            left -= time.FrameSeconds;
            var k = Math.Clamp(left * rate, 0f, 1f);
            pair.Gun.Transform.LocalPosition = gunEnd + (gunStart - gunEnd) * k;
            pair.Element.Transform.LocalPosition = elementEnd + (elementStart - elementEnd) * k;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// The forged weapon grows from nothing to the scale it has now: it is set at once, in the frame the step starts,
    /// to <c>1 − rate × time left</c> (clamped to 0..1) of that scale, and reaches it when the time is up.
    /// </summary>
    public static IEnumerable<Wait> Grow(Transform forged, GameTime time, float duration, float rate)
    {
        var full = forged.LocalScale;
        var left = duration;
        while (left > 0f)
        {
            left -= time.FrameSeconds;
            forged.LocalScale = full * (1f - Math.Clamp(rate * left, 0f, 1f));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The white image's alpha climbs by <c>rate × frame time</c> a frame until it reaches 1; the last alpha
    /// may be a little over 1.</summary>
    public static IEnumerable<Wait> FadeToWhite(InterfaceImage white, GameTime time, float rate)
    {
        var alpha = 0f;
        do
        {
            alpha += time.FrameSeconds * rate;
            white.Color = new Color4(1f, 1f, 1f, alpha);
            yield return Wait.NextFrame;
        }
        while (alpha < 1f);
    }
}
