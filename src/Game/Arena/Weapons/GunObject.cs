using ForgeArena.Platform;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Game.Arena.Weapons;

/// <summary>
/// One gun of the rack. A <see cref="Type.Spawn"/> gun clones a projectile at a fixed cadence with a muzzle flash;
/// a <see cref="Type.Loop"/> gun plays a particle stream for as long as it fires.
/// </summary>
public sealed class GunObject : Component
{
    public enum Type
    {
        Spawn = 0,
        Loop = 1,
    }

    public Type type;
    public float ShotDelay = 0.5f;
    public Transform BulletSpawnPoint = null!;
    public ParticleEffect Muzzle = null!;
    public ParticleEffect Loop = null!;
    public Template Bullet = null!;

    private Routine? firingRoutine;

    /// <summary>Whether the gun is firing now.</summary>
    public bool IsShooting => type == Type.Loop ? Loop.IsPlaying : firingRoutine is { IsRunning: true };

    public void StartShooting()
    {
        switch (type)
        {
            case Type.Loop:
                if (!Loop.IsPlaying)
                    Loop.Play();
                break;
            case Type.Spawn:
                StopShooting();
                firingRoutine = StartRoutine(Shooting());
                break;
        }
    }

    public void StopShooting()
    {
        switch (type)
        {
            case Type.Loop:
                if (Loop.IsPlaying)
                    Loop.Stop();
                break;
            case Type.Spawn:
                firingRoutine?.Stop();
                break;
        }
    }

    private IEnumerator<Wait> Shooting()
    {
        while (true)
        {
            Muzzle.Play();
            Engine.Clone(Bullet, BulletSpawnPoint.Position, BulletSpawnPoint.Rotation);
            yield return Wait.ForSeconds(ShotDelay);
        }
    }
}
