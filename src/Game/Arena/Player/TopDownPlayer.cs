using System.Numerics;
using ForgeArena.Game.Arena.Common;
using ForgeArena.Game.Arena.Weapons;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Player;

/// <summary>
/// The character the player steers: moves with the joystick at a fixed speed, turns its body toward its travel or
/// toward the first enemy in range, starts and stops the gun as enemies come and go, and owns its health, death and
/// the fail screen.
/// </summary>
public sealed class TopDownPlayer : Component, IPhysicsStepUpdate, ITriggerHandler
{
    public const float NormalisationFloor = 0.00001f;
    public const float MoveThreshold = 0.1f;
    public const float MoveSpeed = 20f;
    public const float HeadingSmoothTime = 0.1f;
    public const float RadiansToDegrees = 57.29578f;
    public const float FailDelay = 1f;

    public Joystick joystick = null!;
    public Transform Body = null!;
    public AnimationController animator = null!;

    /// <summary>Enemies in range, in the order they came into range; the first is the aim target.</summary>
    // Room for a crowd in range from the start: growing the list as more enemies come near than ever allocates mid-fight.
    public List<Transform> Target = new(64);

    public bool CanMove = true;
    public InterfaceImage Bar = null!;
    public float Fill = 1f;

    private ShootCtrl shootCtrl = null!;
    private CharacterController controller = null!;
    private float TSV;

    public SceneObject FailScreen = null!;
    public SceneObject GameCanavs = null!;

    /// <summary>Raised after every hit with the health it took: one blow, or a heavy hit of several at once.</summary>
    public event Action<float>? Struck;

    private bool _inHeavyHit;

    /// <summary>Until when (seconds since the engine started) the last heavy hit keeps the hero clear of the next.</summary>
    public double ClearOfHeavyHitsUntil = double.NegativeInfinity;

    /// <summary>Raised once, when the player dies, for the run report.</summary>
    public event Action? Died;

    /// <summary>Whether the player is alive: the rack's enabled flag doubles as it.</summary>
    public bool IsAlive => shootCtrl == null || shootCtrl.Enabled;

    protected override void OnFirstActivation()
    {
        shootCtrl = Engine.Scenes.FindFirst<ShootCtrl>()!;
        controller = Find<CharacterController>()!;
    }

    public void OnPhysicsStep()
    {
        if (!CanMove)
            return;

        var input = joystick.Direction;
        var length = input.Length();
        var direction = length > NormalisationFloor ? input / length : Vector2.Zero;
        if (direction.Length() > MoveThreshold)
        {
            var travel = MathF.Atan2(direction.X, direction.Y) * RadiansToDegrees;
            if (Target.Count == 0)
                TurnBodyToward(travel);

            var step = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, travel, 0f)) * MoveSpeed * Time.FrameSeconds;
            controller.Move(step);
            animator.SetBool("Run", true);
            Body.LocalPosition = new Vector3(0f, Body.LocalPosition.Y, 0f);
        }
        else
        {
            animator.SetBool("Run", false);
        }

        if (Target.Count > 0)
        {
            var aim = Target[0].Position;
            Body.LookAt(new Vector3(aim.X, Body.Position.Y, aim.Z));
        }
    }

    private void TurnBodyToward(float travel)
    {
        var current = Body.EulerAngles.Y;
        var difference = travel - current;
        difference = Math.Clamp(difference - 360f * MathF.Floor(difference / 360f), 0f, 360f);
        if (difference > 180f)
            difference -= 360f;
        var heading = GameMath.DampTowards(current, current + difference, ref TSV, HeadingSmoothTime, Time.FrameSeconds);
        Body.Rotation = Rotations.FromEuler(0f, heading, 0f);
    }

    public void OnTriggerEntered(Collider other)
    {
        // A trigger as the other party means this player walked into someone else's volume, not into its range.
        if (other.IsTrigger || !other.Object.HasTag(GameTags.Enemy) || Target.Contains(other.Transform))
            return;
        // A knocked-out hero still turns to face what comes near, but its gun stays silent.
        if (Target.Count == 0 && IsAlive)
        {
            shootCtrl.StartShooting();
            animator.SetBool("Shoot", true);
        }
        Target.Add(other.Transform);
    }

    public void OnTriggerLeft(Collider other)
    {
        if (other.IsTrigger || !other.Object.HasTag(GameTags.Enemy) || !Target.Contains(other.Transform))
            return;
        RemoveEnemy(other.Transform);
    }

    public void RemoveEnemy(Transform t)
    {
        Target.Remove(t);
        if (Target.Count != 0)
            return;
        shootCtrl.StopShooting();
        animator.SetBool("Shoot", false);
    }

    public void TakeDamage(float damage)
    {
        Fill -= damage;
        Bar.FillAmount = Fill;
        if (!_inHeavyHit)
            Struck?.Invoke(damage);
        if (Fill <= 0f && shootCtrl.Enabled)
            Die();
    }

    /// <summary>A heavy hit: <paramref name="blows"/> blows of <paramref name="damage"/> each, landed at once and
    /// told as one hit.</summary>
    public void TakeBlows(int blows, float damage)
    {
        _inHeavyHit = true;
        try
        {
            for (var i = 0; i < blows && IsAlive; i++)
                TakeDamage(damage);
        }
        finally
        {
            _inHeavyHit = false;
        }
        Struck?.Invoke(blows * damage);
    }

    private void Die()
    {
        shootCtrl.StopShooting();
        shootCtrl.Enabled = false;
        var bodyCollider = Body.Object.Find<Collider>();
        if (bodyCollider != null)
            bodyCollider.Enabled = false;
        animator.SetTrigger("Dead");
        CallLater(nameof(Fail), FailDelay);
        Died?.Invoke();
    }

    private void Fail()
    {
        GameCanavs.Hide();
        FailScreen.Show();
    }

    public void retry() => GameFlow.Of(Engine).RetryLevel();
}
