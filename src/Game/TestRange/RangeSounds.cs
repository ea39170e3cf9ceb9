using ForgeArena.Platform;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// The range's guns heard: the forged gun with the shot of its weapon at that weapon's own cadence in the arena (the
/// range's gun fires faster), the laser with its own shot and a knock where its beam strikes. The gun's strikes are
/// heard through its impact effect, as in the arena.
/// </summary>
public sealed class RangeSounds : Component
{
    public Gun? Gun;
    public RaycastShootComplete? Laser;
    public SoundClip? GunShot;

    /// <summary>The shortest time between two of the gun's shot sounds.</summary>
    public float GunShotGap;

    private double _gunHeardAt = double.NegativeInfinity;
    public SoundClip? LaserShot;
    public SoundClip? LaserHit;

    private Action<Gun, bool, RaycastHit>? _gunFired;
    private Action<RaycastShootComplete, bool, RaycastHit>? _laserFired;

    protected override void OnEnabled()
    {
        _gunFired ??= (_, _, _) =>
        {
            if (Time.ElapsedSeconds - _gunHeardAt < GunShotGap - 1e-6)
                return;
            _gunHeardAt = Time.ElapsedSeconds;
            Play(GunShot);
        };
        _laserFired ??= (_, struck, _) =>
        {
            Play(LaserShot);
            if (struck)
                Play(LaserHit);
        };
        if (Gun != null)
            Gun.Fired += _gunFired;
        if (Laser != null)
            Laser.Fired += _laserFired;
    }

    protected override void OnDisabled()
    {
        if (Gun != null)
            Gun.Fired -= _gunFired;
        if (Laser != null)
            Laser.Fired -= _laserFired;
    }

    private void Play(SoundClip? clip)
    {
        if (clip != null)
            Engine.Audio.Play(clip);
    }
}
