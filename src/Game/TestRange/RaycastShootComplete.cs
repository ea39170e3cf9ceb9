using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Lines;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// The laser gun: one shot per press of "Fire1", at most one every <see cref="fireRate"/> seconds. The beam runs from
/// the muzzle to what the view centre points at (or <see cref="weaponRange"/> ahead) for 0.07 s, wears down a
/// <see cref="ShootableBox"/> and pushes a loose body away from the shooter's side.
/// </summary>
public sealed class RaycastShootComplete : Component, IFrameUpdate
{
    public const string FireButton = "Fire1";

    public int gunDamage = 1;
    public float fireRate = 0.25f;
    public float weaponRange = 50f;
    public float hitForce = 100f;
    public Transform gunEnd = null!;
    private Camera fpsCam = null!;
    private readonly Wait shotDuration = Wait.ForSeconds(0.07f);
    private LineDisplay laserLine = null!;
    private float nextFire;

    /// <summary>Raised after each shot: whether it struck something, and what.</summary>
    public event Action<RaycastShootComplete, bool, RaycastHit>? Fired;

    protected override void OnFirstActivation()
    {
        laserLine = Find<LineDisplay>()!;
        fpsCam = FindInParents<Camera>()!;
    }

    public void OnFrame()
    {
        // A click on a panel button is the button's, not a shot.
        if (!Input.Pressed(FireButton) || !(Time.TimeSinceStart > nextFire) || Input.PointerOverInterface)
            return;
        nextFire = Time.TimeSinceStart + fireRate;
        StartRoutine(ShotEffect());

        var rayOrigin = fpsCam.FromViewport(new Vector3(0.5f, 0.5f, 0f));
        laserLine.SetPosition(0, gunEnd.Position);
        var forward = fpsCam.Transform.Forward;
        var struck = PhysicsWorld.For(Engine).Raycast(rayOrigin, forward, weaponRange, out var hit);
        if (struck)
        {
            laserLine.SetPosition(1, hit.Point);
            hit.Collider.Object.Find<ShootableBox>()?.Damage(gunDamage);
            hit.Rigidbody?.AddForce(-hit.Normal * hitForce);
        }
        else
        {
            laserLine.SetPosition(1, rayOrigin + forward * weaponRange);
        }
        Fired?.Invoke(this, struck, hit);
    }

    private IEnumerator<Wait> ShotEffect()
    {
        laserLine.Enabled = true;
        yield return shotDuration;
        laserLine.Enabled = false;
    }
}
