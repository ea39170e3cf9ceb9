/*
 * Checks how a Transform works out its world pose from its parents, when its Version changes, and
 * what reparenting keeps. The tests start an engine with an empty scene, create objects straight
 * on it and read the transforms without ticking a frame, so changes have to show at once.
 * Positions are compared through Near, which allows for rounding in the rotations.
 */
using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform.Core;

public class TransformTests
{
    /// <summary>
    /// The engine must be started before a test creates objects, so that there is an active scene
    /// to hold them.
    /// </summary>
    private static Engine NewEngine()
    {
        var list = new BuildList().Add(0, SceneData.FromAction("Main", _ => { }));
        var engine = new Engine(new EngineOptions { BuildList = list });
        engine.Start();
        return engine;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildFollowsParentPositionRotationAndScale()
    {
        var engine = NewEngine();
        var parent = engine.CreateObject("parent");
        var child = parent.CreateChild("child");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Scale, then turn, then move: (0, 0, 1) doubles to (0, 0, 2), the 90 degree turn about Y
        // takes it to (2, 0, 0), and the parent's position makes it (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        Near(new Vector3(2, 2, 2), child.Transform.WorldScale);
        // The child's own position is the zero point in its local space, so adding (0, 0, 1) must
        // give exactly that vector.
        Near(new Vector3(0, 0, 1), child.Transform.ToLocalPoint(child.Transform.Position) + new Vector3(0, 0, 1));
    }

    [Theory]
    [InlineData("grandparent moved")]
    [InlineData("parent turned")]
    [InlineData("moved to another parent")]
    [InlineData("moved back to the first parent")]
    public void AChangeAboveAGrandchildChangesItsVersionAndWorldPose(string change)
    {
        var engine = NewEngine();
        var grandparent = engine.CreateObject("grandparent");
        var parent = grandparent.CreateChild("parent");
        var other = engine.CreateObject("other");
        other.Transform.Position = new Vector3(0, 5, 0);
        var child = parent.CreateChild("child");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // This case needs a detour first, so that the change under test is the return. Reading
        // Position has the pose worked out under the other parent, and a value kept from there
        // would show up as y = 5.
        if (change == "moved back to the first parent")
        {
            child.Transform.SetParent(other.Transform, worldPositionStays: false);
            _ = child.Transform.Position;
        }
        var version = child.Transform.Version;
        // Reads the pose before the change, so a world position that is kept and not refreshed
        // would fail the last check.
        _ = child.Transform.Position;

        switch (change)
        {
            case "grandparent moved":
                grandparent.Transform.Position = new Vector3(0, 0, 3);
                break;
            case "parent turned":
                parent.Transform.EulerAngles = new Vector3(0, 90, 0);
                break;
            case "moved to another parent":
                child.Transform.SetParent(other.Transform, worldPositionStays: false);
                break;
            default:
                child.Transform.SetParent(parent.Transform, worldPositionStays: false);
                break;
        }

        Assert.NotEqual(version, child.Transform.Version);
        // The child's local (1, 0, 0) stays the same in all cases. Moving the grandparent adds (0,
        // 0, 3), the 90 degree turn about Y takes +X to -Z, and the other parent adds (0, 5, 0).
        // The first parent and its own parent sit at the origin and add nothing.
        var expected = change switch
        {
            "grandparent moved" => new Vector3(1, 0, 3),
            "parent turned" => new Vector3(0, 0, -1),
            "moved to another parent" => new Vector3(1, 5, 0),
            _ => new Vector3(1, 0, 0),
        };
        Near(expected, child.Transform.Position);
    }

    [Fact]
    public void SettingTheValueATransformHasIsNoChange()
    {
        var engine = NewEngine();
        var obj = engine.CreateObject("still");
        obj.Transform.Position = new Vector3(1, 2, 3);
        // Taken after the first assignment, which is a real change. The two below repeat the
        // current position and the default scale of one.
        var version = obj.Transform.Version;

        obj.Transform.Position = new Vector3(1, 2, 3);
        obj.Transform.LocalScale = Vector3.One;

        Assert.Equal(version, obj.Transform.Version);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsTheWorldPoseOnlyWhenAsked(bool keepWorld)
    {
        var engine = NewEngine();
        var parent = engine.CreateObject("parent");
        parent.Transform.Position = new Vector3(0, 5, 0);
        parent.Transform.EulerAngles = new Vector3(0, 45, 0);
        var obj = engine.CreateObject("obj");
        obj.Transform.Position = new Vector3(1, 2, 3);

        obj.Transform.SetParent(parent.Transform, keepWorld);

        // Keeping the world pose leaves position and angles as they were and adjusts the local
        // values. Otherwise the local values stay, so the object takes on the parent's 45 degree
        // turn.
        if (keepWorld)
        {
            Near(new Vector3(1, 2, 3), obj.Transform.Position);
            Near(Vector3.Zero, obj.Transform.EulerAngles);
        }
        else
        {
            Near(new Vector3(1, 2, 3), obj.Transform.LocalPosition);
            Assert.Equal(45f, obj.Transform.EulerAngles.Y, 3);
        }
        Assert.Same(parent.Transform, obj.Transform.Parent);
        // One root is left, the parent: obj has moved out of the scene's root list.
        Assert.Equal(0, engine.Scenes.ActiveScene.RootCount - 1);
    }

    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(450f, 90f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 359f)]
    public void EulerAnglesAreReportedFromZeroTo360(float set, float reported)
    {
        var engine = NewEngine();
        var obj = engine.CreateObject("obj");
        obj.Transform.EulerAngles = new Vector3(0, set, 0);
        // Whole turns are taken off or added: 450 - 360 = 90 and -1 + 360 = 359, while 0 is
        // reported as 0 and not as 360.
        Assert.Equal(reported, obj.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void ParentingUnderADescendantIsRefused()
    {
        var engine = NewEngine();
        var a = engine.CreateObject("a");
        var b = a.CreateChild("b");
        // Parenting a under its own child would close a loop, and a pose worked out through the
        // parents would have no end.
        Assert.Throws<ArgumentException>(() => a.Transform.SetParent(b.Transform));
    }
}
