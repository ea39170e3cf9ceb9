using ForgeArena.Platform;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// Lets the range's guns knock targets down: a shot that strikes a target board deals it target damage, a few
/// bursts from the gun or two laser shots to a board.
/// </summary>
public sealed class TargetHits : Component
{
    public Gun? Gun;
    public RaycastShootComplete? Laser;
    public float GunDamage = 10f;
    public float LaserDamage = 25f;

    protected override void OnCreate()
    {
        if (Gun != null)
            Gun.Fired += (_, struck, hit) => Strike(struck, hit, GunDamage);
        if (Laser != null)
            Laser.Fired += (_, struck, hit) => Strike(struck, hit, LaserDamage);
    }

    private static void Strike(bool struck, RaycastHit hit, float damage)
    {
        if (struck)
            hit.Object.FindInParents<Target>()?.TakeDamage(damage);
    }
}
