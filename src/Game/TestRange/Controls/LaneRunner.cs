using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Animation;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// Runs the lane runner to the lane position the swipes have added up to, one lane or one step per unit, kept on the
/// three lanes and the length of the track, with its camera following from behind.
/// </summary>
public sealed class LaneRunner : Component, IFrameUpdate
{
    public const string RunParameter = "Run";

    public SwipeTest Lanes = null!;
    public Transform Runner = null!;
    public AnimationController? Animator;
    public Transform? View;
    public Vector3 Origin;
    public float LaneWidth = 1.6f;
    public float StepLength = 1.6f;
    public float MaxBack = 3f;
    public float MaxForward = 12f;
    public float Speed = 9f;
    public Vector3 ViewOffset = new(0f, 3.4f, -6f);

    private bool _running;

    /// <summary>Where the runner is heading on the track.</summary>
    public Vector3 Goal
    {
        get
        {
            var wanted = Lanes.DesiredPosition;
            return Origin + new Vector3(Math.Clamp(wanted.X, -1f, 1f) * LaneWidth, 0f,
                Math.Clamp(wanted.Z, -MaxBack, MaxForward) * StepLength);
        }
    }

    public void OnFrame()
    {
        var goal = Goal;
        var at = Runner.Position;
        var next = GameMath.StepTowards(at, goal, Speed * Time.FrameSeconds);
        Runner.Position = next;
        var running = Vector3.DistanceSquared(next, goal) > 1e-4f;
        if (running != _running)
        {
            _running = running;
            Animator?.SetBool(RunParameter, running);
        }
        if (View != null)
        {
            View.Position = next + ViewOffset;
            View.LookAt(next + new Vector3(0f, 1.2f, 4f));
        }
    }
}
