using ForgeArena.Game.Arena.Player;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// The screen's red edges: they flash on every blow the hero takes and, while its health is under
/// <see cref="LowHealth"/>, pulse as a warning. Presentation only: it reads the hero's health and changes nothing.
/// </summary>
public sealed class BlowEdgeFlash : Component, IAfterFrameUpdate
{
    public const float LowHealth = 0.3f;
    public const float FlashSeconds = 0.4f;
    public const float FlashAlpha = 0.75f;
    public const float PulseLow = 0.12f;
    public const float PulseHigh = 0.45f;
    public const float PulsePerSecond = 1.6f;

    public TopDownPlayer Hero = null!;

    /// <summary>The edge images; their colour's alpha is set each frame, scaled by each one's own base alpha.</summary>
    public InterfaceImage[] Edges = [];

    private float[] _baseAlpha = [];
    private float _lastFill;
    private float _flash;

    /// <summary>How strongly the edges show this frame, 0 to 1.</summary>
    public float Strength { get; private set; }

    protected override void OnFirstActivation()
    {
        _lastFill = Hero.Fill;
        _baseAlpha = new float[Edges.Length];
        for (var i = 0; i < Edges.Length; i++)
            _baseAlpha[i] = Edges[i].Color.A;
        Apply(0f);
    }

    public void OnAfterFrame()
    {
        if (Hero.Fill < _lastFill)
            _flash = 1f;
        _lastFill = Hero.Fill;
        _flash = MathF.Max(0f, _flash - Time.FrameSeconds / FlashSeconds);

        var pulse = 0f;
        if (Hero.Fill > 0f && Hero.Fill < LowHealth)
        {
            var wave = 0.5f + 0.5f * MathF.Sin((float)(Time.ElapsedSeconds * PulsePerSecond * MathF.Tau));
            pulse = PulseLow + (PulseHigh - PulseLow) * wave;
        }
        Apply(MathF.Max(_flash * FlashAlpha, pulse));
    }

    private void Apply(float strength)
    {
        Strength = strength;
        for (var i = 0; i < Edges.Length; i++)
        {
            Edges[i].Color = Edges[i].Color.WithAlpha(_baseAlpha[i] * strength);
            Edges[i].Enabled = strength > 0.001f;
        }
    }
}
