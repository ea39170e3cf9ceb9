using System.Numerics;
using ForgeArena.Game.Arena.Common;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Arena.Weapons;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Shake;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Enemies;

/// <summary>
/// An enemy's life: appears with a spawn effect, chases the player, shows its health, flinches at hits, switches its
/// attack on while the player is in reach, and on death reports to the player and its wave set and leaves a death
/// effect.
/// </summary>
/// <remarks>A hit on an enemy whose death has already been handled changes nothing, so each enemy reports one death.</remarks>
public sealed class EnemyHealth : Component, IFrameUpdate, ITriggerHandler, IDamageable
{
    public const float DeathEffectHeight = 5f;

    /// <summary>The pace the test range's spawner gives a called-in enemy (0 on its first level); the navigation
    /// agent's own speed drives the walk.</summary>
    public float Speed = 2f;

    private Transform? target;
    public InterfaceImage Bar = null!;
    public float Fill;

    /// <summary>How many full bars of damage it takes to beat: a hit takes its damage divided by this.</summary>
    public float Toughness = 1f;
    public Template SpawnEffect = null!;
    public Template DeathEffect = null!;
    public EnemySet? enemySet;
    public AnimationController animator = null!;
    public ShakeFeedback? camerashake;
    public ShakeFeedback? Hitcamshake;
    private bool Moving = true;
    private NavAgent agent = null!;
    private bool _deathHandled;
    private bool _setUp;
    private ChargeDash? _charge;

    /// <summary>Raised on every hit with the health it took, for what the screen shows of it.</summary>
    public event Action<EnemyHealth, float>? Hurt;

    /// <summary>Raised once as the enemy falls, before its death is reported to anyone.</summary>
    public event Action<EnemyHealth>? Falling;

    /// <summary>Raised once when the enemy dies, for the run report.</summary>
    public event Action<EnemyHealth>? Died;

    public bool IsDead => _deathHandled;

    protected override void OnFirstActivation() => SetUp();

    // A shot can land in the physics step between the enemy's wave coming on and its first activation; the enemy
    // then sets up on that hit, so it has its full health and its wave set counts its death.
    private void SetUp()
    {
        if (_setUp)
            return;
        _setUp = true;
        Fill = 1f;
        // The arena's builder hands each enemy its set; a scene that does not keeps each enemy two levels below it.
        enemySet ??= Object.Parent?.Parent?.Find<EnemySet>();
        target = Engine.Scenes.FindFirst<TopDownPlayer>()?.Transform;
        agent = Find<NavAgent>()!;
        _charge = Find<ChargeDash>();
        Engine.Clone(SpawnEffect, Transform.Position, Quaternion.Identity);
    }

    public void OnFrame()
    {
        if (target != null && target.Object.IsPresent())
            agent.SetDestination(target.Position);
    }

    public void TakeDamage(float damage)
    {
        if (_deathHandled)
            return;
        SetUp();
        if (_charge != null && _charge.ShrugsOffShots)
            return;
        Fill -= damage / Toughness;
        Bar.FillAmount = Fill;
        Hurt?.Invoke(this, damage);
        animator.SetTrigger("Hit");
        if (Hitcamshake.IsPresent())
            Hitcamshake.Play();
        if (Fill <= 0f)
            Die();
    }

    private void Die()
    {
        _deathHandled = true;
        Falling?.Invoke(this);
        target?.Object.Find<TopDownPlayer>()?.RemoveEnemy(Transform);
        enemySet?.RemoveEnemy();
        Engine.Clone(DeathEffect, Transform.Position + Vector3.UnitY * DeathEffectHeight, Quaternion.Identity);
        Destroy(Object);
        if (camerashake.IsPresent())
            camerashake.Play();
        Died?.Invoke(this);
    }

    public void OnTriggerEntered(Collider other)
    {
        if (other.IsTrigger || !other.Object.HasTag(GameTags.Player))
            return;
        Moving = false;
        animator.SetBool("Attack", true);
    }

    public void OnTriggerLeft(Collider other)
    {
        if (other.IsTrigger || !other.Object.HasTag(GameTags.Player))
            return;
        Moving = true;
        animator.SetBool("Attack", false);
    }
}
