namespace ForgeArena.Platform.Animation;

/// <summary>How a tween approaches a key from the key before it.</summary>
public enum Ease
{
    Linear,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    /// <summary>Pulls back a little before setting off.</summary>
    BackIn,
    /// <summary>Overshoots the key a little and settles back.</summary>
    BackOut,
    BackInOut,
    /// <summary>Lands and bounces a few times, each bounce smaller.</summary>
    BounceOut,
    /// <summary>Springs past the key and wobbles into it.</summary>
    ElasticOut,
    /// <summary>Holds the earlier value and jumps at the key's time.</summary>
    Step,
}

/// <summary>The easing curves: progress 0..1 in, shaped progress out (back and elastic leave 0..1 on the way).</summary>
public static class Easing
{
    private const float BackPull = 1.70158f;
    private const float BackPullInOut = BackPull * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>Shaped progress for <paramref name="t"/>, clamped to 0..1 first; 0 and 1 always map to 0 and 1.</summary>
    public static float Apply(Ease ease, float t)
    {
        if (!(t > 0f))
            return 0f;
        if (t >= 1f)
            return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.QuadIn => t * t,
            Ease.QuadOut => 1f - (1f - t) * (1f - t),
            Ease.QuadInOut => t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f,
            Ease.CubicIn => t * t * t,
            Ease.CubicOut => 1f - Cube(1f - t),
            Ease.CubicInOut => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
            Ease.BackIn => (BackPull + 1f) * t * t * t - BackPull * t * t,
            Ease.BackOut => 1f + (BackPull + 1f) * Cube(t - 1f) + BackPull * Square(t - 1f),
            Ease.BackInOut => t < 0.5f
                ? Square(2f * t) * ((BackPullInOut + 1f) * 2f * t - BackPullInOut) / 2f
                : (Square(2f * t - 2f) * ((BackPullInOut + 1f) * (2f * t - 2f) + BackPullInOut) + 2f) / 2f,
            Ease.BounceOut => BounceOut(t),
            Ease.ElasticOut => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f,
            Ease.Step => 0f,
            _ => t,
        };
    }

    private static float BounceOut(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }

    private static float Square(float x) => x * x;
    private static float Cube(float x) => x * x * x;
}
