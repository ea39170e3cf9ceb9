/*
 * Builds the scenes that the physics tests share and supplies two components for them. `Scene`
 * starts a harness, `Box` and `Body` fill it, `Walker` drives an object through it, and
 * `ReportLog` records what the physics reports, for the test to compare afterwards.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Tests.Platform.Physics;

/// <summary>Small builders for physics scenes; the harness runs one physics step per frame.</summary>
internal static class PhysicsFixtures
{
    /// <summary>
    /// Used as the harness frame time, so `Run(50)` covers one second.
    /// </summary>
    public const float Step = 0.02f;

    public static EngineHarness Scene(Action<Scene> build) => new(build, frameTime: Step);

    /// <summary>
    /// Adds a collider but no rigid body; callers that want the box to move pass it to `Body` as
    /// well.
    /// </summary>
    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.Attach<BoxCollider>(b => { b.Size = size; b.IsTrigger = trigger; });
        return obj;
    }

    public static Rigidbody Body(SceneObject obj, RigidbodyType type = RigidbodyType.Dynamic, bool gravity = true) =>
        obj.Attach<Rigidbody>(r => { r.BodyType = type; r.HasGravity = gravity; });

    public static PhysicsWorld World(EngineHarness h) => PhysicsWorld.For(h.Engine);

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

/// <summary>Writes every report it receives, by the other object's name.</summary>
internal sealed class ReportLog : Component, ITriggerHandler, ICollisionHandler
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Filled by the first collision that yields any contact points, then left alone.
    /// </summary>
    public readonly List<ContactPoint> FirstContacts = new();
    public Action<ReportLog, Collider>? WhenEntered;

    public void OnTriggerEntered(Collider other)
    {
        // Logged before the callback runs, so an exit that the callback itself causes is listed
        // after its entry.
        Events.Add($"enter {other.Object.Name}");
        WhenEntered?.Invoke(this, other);
    }

    public void OnTriggerLeft(Collider other) => Events.Add($"exit {other.Object.Name}");

    public void OnCollisionBegin(Collision collision)
    {
        Events.Add($"hit {collision.Object.Name}");
        if (FirstContacts.Count == 0)
            collision.GetContacts(FirstContacts);
    }
}

/// <summary>Moves its kinematic rigid body or its controller by a fixed velocity every physics step.</summary>
internal sealed class Walker : Component, IPhysicsStepUpdate
{
    public Vector3 Velocity;
    public Action<Walker>? AfterMove;

    /// <summary>
    /// A controller takes precedence over a rigid body. With neither, nothing moves, but
    /// `AfterMove` still runs. At 4 m/s each step covers 0.08 m.
    /// </summary>
    public void OnPhysicsStep()
    {
        var displacement = Velocity * Time.StepSeconds;
        if (Find<CharacterController>() is { } controller)
            controller.Move(displacement);
        else if (Find<Rigidbody>() is { } body)
            body.MoveTo(Transform.Position + displacement);
        AfterMove?.Invoke(this);
    }
}
