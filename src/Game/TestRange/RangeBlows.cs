using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Platform;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// The blows called-in enemies land on the shooter, felt as the range feels them: the screen's edges flash red and a
/// thump is heard, while the shooter's own eyes are the view (in the other views the shooter is not there to feel
/// them). The range keeps no health, so a blow hurts nobody and nothing is knocked out.
/// </summary>
public sealed class RangeBlows : Component, IAfterFrameUpdate
{
    public const float FlashSeconds = 0.35f;

    /// <summary>The red bands along the screen's edges; their alpha follows the flash.</summary>
    public InterfaceImage[] Edges = [];

    public SoundClip? Sound;

    /// <summary>The shooter's eyes: blows are felt only while it is the camera that looks.</summary>
    public Camera? Eyes;

    private readonly Action<RangeChase> _struck;
    private float[] _baseAlpha = [];
    private float _flash;

    public RangeBlows() => _struck = _ => Land();

    /// <summary>Blows landed in this visit.</summary>
    public int Blows { get; private set; }

    /// <summary>How strongly the edges show this frame, 0 to 1.</summary>
    public float Flash => _flash;

    /// <summary>Feels the blows of an enemy; the scene hands it every enemy the spawner calls in.</summary>
    public void Watch(EnemyHealth enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        if (enemy.Find<RangeChase>() is { } chase)
            chase.Struck += _struck;
    }

    protected override void OnFirstActivation()
    {
        _baseAlpha = new float[Edges.Length];
        for (var i = 0; i < Edges.Length; i++)
            _baseAlpha[i] = Edges[i].Color.A;
        Apply();
    }

    public void OnAfterFrame()
    {
        if (_flash <= 0f)
            return;
        _flash = MathF.Max(0f, _flash - Time.FrameSeconds / FlashSeconds);
        Apply();
    }

    private void Land()
    {
        if (Eyes != null && !Eyes.Enabled)
            return;
        Blows++;
        _flash = 1f;
        if (Sound != null)
            Engine.Audio.Play(Sound);
        Apply();
    }

    private void Apply()
    {
        for (var i = 0; i < Edges.Length && i < _baseAlpha.Length; i++)
        {
            Edges[i].Color = Edges[i].Color.WithAlpha(_baseAlpha[i] * _flash);
            Edges[i].Enabled = _flash > 0.001f;
        }
    }
}
