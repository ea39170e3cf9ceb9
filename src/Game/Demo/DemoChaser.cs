/*
 * Resets the agent's destination each frame, then turns the agent's current speed into a faster
 * and deeper hop of the model.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Navigation;

namespace ForgeArena.Game.Demo;

/// <summary>Sends its agent after a target every frame and squashes its model as it hops along.</summary>
internal sealed class DemoChaser : Component, IFrameUpdate
{
    public Transform Target = null!;
    public Transform Body = null!;

    private NavAgent _agent = null!;
    private float _phase;

    protected override void OnCreate()
    {
        _agent = Find<NavAgent>()!;
        // A random starting phase keeps several chasers from hopping in step.
        _phase = Random.Range(0f, MathF.Tau);
    }

    public void OnFrame()
    {
        _agent.SetDestination(Target.Position);
        var speed = _agent.Velocity.Length();
        _phase += Time.FrameSeconds * (4f + speed * 2.5f);
        // The swing grows from 0.04 at rest to 0.14 at speed 2, and stays there above it.
        var squash = MathF.Sin(_phase) * (0.04f + 0.05f * MathF.Min(speed, 2f));
        Body.LocalScale = new Vector3(1f + squash, 1f - squash, 1f + squash);
        // Lifts the body only while it is stretched: a squash of -0.14 raises it by 0.21.
        Body.LocalPosition = new Vector3(0f, MathF.Max(0f, -squash) * 1.5f, 0f);
    }
}
