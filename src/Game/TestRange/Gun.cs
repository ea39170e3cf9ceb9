using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.TestRange.Controls;
using ForgeArena.Platform;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// The range's automatic hitscan gun: fires <see cref="fireRate"/> shots a second along the camera's view from the
/// first press until the mouse button is released or the finger lifts, flashes its muzzle,
/// damages an enemy it hits and leaves an impact effect facing out of the struck surface.
/// </summary>
public sealed class Gun : Component, IFrameUpdate, ITouchHandlers
{
    public const string ShotLogLine = "Mouse0";

    public float damage = 0.5f;
    public float range = 100f;
    public float fireRate = 15f;
    public Camera fpsCam = null!;
    public ParticleEffect muzzleFlash = null!;
    public Template impactEffect = null!;
    private float nextTimeToFire;
    public bool m_bMouseTracking;
    public SceneObject? m_enemyHealth;

    /// <summary>Raised after each shot: whether it struck something, and what.</summary>
    public event Action<Gun, bool, RaycastHit>? Fired;

    public void OnFrame()
    {
        TouchActions.HandleTouchActions(Input, ref m_bMouseTracking, this);
        if (!m_bMouseTracking || Time.TimeSinceStart < nextTimeToFire)
            return;
        nextTimeToFire = Time.TimeSinceStart + 1f / fireRate;
        Shoot();
        Log.Detail(ShotLogLine);
    }

    private void Shoot()
    {
        muzzleFlash.Play();
        var view = fpsCam.Transform;
        var struck = PhysicsWorld.For(Engine).Raycast(view.Position, view.Forward, range, out var hit);
        if (struck)
        {
            var hitObject = hit.Rigidbody?.Object ?? hit.Object;
            Log.Detail(hitObject.Name);
            hitObject.Find<EnemyHealth>()?.TakeDamage(damage);
            Engine.Clone(impactEffect, hit.Point, Rotations.LookingAlong(hit.Normal, Vector3.UnitY));
        }
        Fired?.Invoke(this, struck, hit);
    }

    void ITouchHandlers.TouchDownAt(Vector3 position) => m_bMouseTracking = true;

    void ITouchHandlers.TouchMovedAt(Vector3 position) { }

    // The gun stops when the finger lifts, as it stops when the mouse button is let go.
    void ITouchHandlers.TouchUpAt(Vector3 position) => m_bMouseTracking = false;

    void ITouchHandlers.TouchCanceled(Vector3 position) => m_bMouseTracking = false;
}
