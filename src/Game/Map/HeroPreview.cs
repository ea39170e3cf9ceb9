using System.Numerics;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform;

namespace ForgeArena.Game.Map;

/// <summary>
/// The hero on the level map's podium, dressed in a set of looks, turning slowly; a little shot circles it with the
/// look's trail behind. Showing another set of looks dresses it again.
/// </summary>
public sealed class HeroPreview : Component, IFrameUpdate
{
    public const float TurnSpeed = 28f;
    public const float OrbitRadius = 1.9f;
    public const float OrbitSeconds = 2.2f;

    private SceneObject? _hero;
    private SceneObject? _shot;
    private float _angle;

    /// <summary>The looks worn now.</summary>
    public HeroLook Look { get; private set; }

    protected override void OnFirstActivation() => Show(Look);

    /// <summary>Dresses the hero in <paramref name="look"/>.</summary>
    public void Show(HeroLook look)
    {
        if (_hero != null && look == Look)
            return;
        var trailChanged = _shot == null || look.Trail != Look.Trail;
        Look = look;
        if (_hero != null)
            Destroy(_hero);
        _hero = Object.CreateChild("Hero");
        _hero.Transform.LocalScale = new Vector3(1.5f);
        PlayerArt.Build(_hero, look);
        _hero.Attach<AnimationController>(a => a.Graph = CharacterAnimations.Player());
        if (!trailChanged)
            return;
        if (_shot != null)
            Destroy(_shot);
        _shot = Object.CreateChild("Trail Shot");
        _shot.Attach<ParticleEffect>(e => e.Emitters.Add(ShotTrails.Behind(look.Trail, Art.ArenaPalette.HeroVisorGlow)));
    }

    public void OnFrame()
    {
        var dt = Time.FrameSeconds;
        if (_hero != null)
            _hero.Transform.LocalEulerAngles = new Vector3(0f, _hero.Transform.LocalEulerAngles.Y + TurnSpeed * dt, 0f);
        if (_shot == null)
            return;
        _angle += MathF.Tau * dt / OrbitSeconds;
        _shot.Transform.LocalPosition = new Vector3(MathF.Cos(_angle) * OrbitRadius, 1.6f + 0.3f * MathF.Sin(_angle * 2f), MathF.Sin(_angle) * OrbitRadius);
    }
}
