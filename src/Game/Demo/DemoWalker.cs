using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Game.Demo;

/// <summary>
/// Walks its character controller about the yard: toward random spots of its own choosing, or along the
/// "Horizontal" and "Vertical" axes while they are pressed. Turns to face the way it walks and bobs as it goes.
/// </summary>
internal sealed class DemoWalker : Component, IFrameUpdate
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    public float Speed = 4.5f;
    public float TurnSpeed = 540f;

    /// <summary>Half the size of the area it wanders in, around the origin.</summary>
    public Vector2 WanderHalfSize = new(8f, 5f);

    /// <summary>The model that turns and bobs; the controller itself stays upright.</summary>
    public Transform Body = null!;

    private CharacterController _controller = null!;
    private Vector3 _goal;
    private float _goalTime;
    private float _walkPhase;
    private float _stuckTime;

    protected override void OnCreate()
    {
        _controller = Find<CharacterController>()!;
        PickGoal();
    }

    public void OnFrame()
    {
        var dt = Time.FrameSeconds;
        if (!(dt > 0f))
            return;
        var direction = Steering();
        var before = Transform.Position;
        _controller.Move(direction * (Speed * dt));
        var moved = Transform.Position - before;
        moved.Y = 0f;
        var speed = moved.Length() / dt;
        _stuckTime = speed < 0.3f * Speed ? _stuckTime + dt : 0f;

        if (direction.LengthSquared() > 1e-4f)
        {
            var facing = Rotations.LookingAlong(direction);
            Body.Rotation = Rotations.TurnTowards(Body.Rotation, facing, TurnSpeed * dt);
        }
        _walkPhase += speed * dt * 2.6f;
        var bob = speed > 0.3f ? MathF.Abs(MathF.Sin(_walkPhase)) * 0.12f : 0f;
        Body.LocalPosition = new Vector3(0f, bob, 0f);
    }

    private Vector3 Steering()
    {
        var stick = new Vector3(Input.Axis(HorizontalAxis), 0f, Input.Axis(VerticalAxis));
        if (stick.LengthSquared() > 0.01f)
        {
            _goalTime = 0f;
            return stick.LengthSquared() > 1f ? Vector3.Normalize(stick) : stick;
        }

        _goalTime += Time.FrameSeconds;
        var toGoal = _goal - Transform.Position;
        toGoal.Y = 0f;
        // A spot that is reached, or that walls or blobs keep it from, gives way to another.
        if (toGoal.LengthSquared() < 0.5f || _goalTime > 5f || _stuckTime > 0.4f)
            PickGoal();
        return toGoal.LengthSquared() > 1e-4f ? Vector3.Normalize(toGoal) : Vector3.Zero;
    }

    private void PickGoal()
    {
        _goal = new Vector3(Random.Range(-WanderHalfSize.X, WanderHalfSize.X), 0f, Random.Range(-WanderHalfSize.Y, WanderHalfSize.Y));
        _goalTime = 0f;
        _stuckTime = 0f;
    }
}
