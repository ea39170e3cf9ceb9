/*
 * Guards the reflection that `LibraryInternals` does into Jitter2, so that a change in the library
 * shows up here by name. One test checks that the members were found, one reads them from a live
 * world, and one compares the library's growable fields with the lists that are given room.
 */
using System.Reflection;
using ForgeArena.Platform.Physics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace ForgeArena.Tests.Platform.Physics;

public class LibraryInternalsTests
{
    private const BindingFlags Instance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    [Fact]
    public void EveryMemberReachedInsideThePhysicsLibraryIsThere()
    {
        // Checked first because its message names the missing members; the null and count checks
        // below could only say that something is absent.
        Assert.True(LibraryInternals.Missing.Count == 0,
            "The physics library no longer has: " + string.Join("; ", LibraryInternals.Missing));
        Assert.NotNull(LibraryInternals.ContactShards);
        Assert.NotNull(LibraryInternals.QueryStack);
        Assert.Equal(4, LibraryInternals.IslandSearches.Count);
        Assert.Equal(3, LibraryInternals.StepQueues.Count);
    }

    /// <summary>
    /// Finding a field does not prove that its accessor reads the right one, so known objects are
    /// put in and looked for: the added shape in its body, and the body in its island.
    /// </summary>
    [Fact]
    public void TheFieldAccessorsReadARealWorld()
    {
        var world = new World();
        try
        {
            var body = world.CreateRigidBody();
            var shape = new SphereShape(0.5f);
            body.AddShape(shape);

            Assert.Contains(shape, LibraryInternals.Shapes(body));
            Assert.NotNull(LibraryInternals.Connections(body));
            Assert.NotNull(LibraryInternals.Contacts(body));
            Assert.Contains(body, LibraryInternals.Bodies(body.Island));
            Assert.NotNull(LibraryInternals.ArbiterPool(world));
            Assert.Equal(shape.ShapeId, LibraryInternals.ShapeId(shape));
            // Either value is acceptable for these two flags; the reads only have to succeed.
            _ = LibraryInternals.MarkedAsActive(body.Island);
            _ = LibraryInternals.NeedsUpdate(body.Island);
            Assert.NotNull(LibraryInternals.Islands(world));
            Assert.NotNull(LibraryInternals.BodyList(world));
            Assert.NotNull(LibraryInternals.BodyData(world));
        }
        finally
        {
            world.Dispose();
        }
    }

    /// <summary>
    /// A working list the library adds in a later version would grow during a fight without room made for it: every
    /// collection of the world and its tree that can be given room is on our list.
    /// </summary>
    [Theory]
    [InlineData(typeof(World))]
    [InlineData(typeof(DynamicTree))]
    public void EveryWorkingListOfTheLibraryIsGivenRoom(Type owner)
    {
        // Any owner other than `World` is compared with the tree lists, so a third owner type
        // needs its own branch here.
        var listed = (owner == typeof(World) ? LibraryInternals.WorldLists : LibraryInternals.TreeLists)
            .Select(r => r.Field.Name).ToHashSet();
        // `RoomMaker` gives null for a field type that can't be given room, which drops plain
        // fields. `GetFields` does not return private fields declared in a base class, so only the
        // owner's own private fields are covered.
        var unlisted = owner.GetFields(Instance)
            .Where(f => LibraryInternals.RoomMaker(f.FieldType) != null && !listed.Contains(f.Name))
            .Select(f => f.Name)
            .ToArray();

        Assert.True(unlisted.Length == 0, $"{owner.Name} has working lists given no room: {string.Join(", ", unlisted)}");
    }
}
