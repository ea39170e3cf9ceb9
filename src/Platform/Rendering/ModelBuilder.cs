using System.Numerics;

namespace ForgeArena.Platform.Rendering;

/// <summary>
/// Puts a <see cref="Model"/> together in a few lines of art code:
/// <c>new ModelBuilder("Crate").Box(Vector3.Zero, new(1, 1, 1), wood).Sphere(new(0, 0.7f, 0), 0.2f, gold).Build()</c>.
/// Positions are part centres in model space; rotations are Euler angles in degrees.
/// </summary>
public sealed class ModelBuilder
{
    private readonly string _name;
    private readonly List<ModelPart> _parts = new();

    public ModelBuilder(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _name = name;
    }

    public ModelBuilder Box(Vector3 center, Vector3 size, Color4 color, Vector3? euler = null, float glow = 0f) =>
        Add(ShapeKind.Box, center, size, color, euler, glow);

    public ModelBuilder Sphere(Vector3 center, float radius, Color4 color, float glow = 0f) =>
        Add(ShapeKind.Sphere, center, new Vector3(radius * 2f), color, null, glow);

    /// <summary>A sphere stretched to <paramref name="size"/> (its full extent on each axis).</summary>
    public ModelBuilder Ellipsoid(Vector3 center, Vector3 size, Color4 color, Vector3? euler = null, float glow = 0f) =>
        Add(ShapeKind.Sphere, center, size, color, euler, glow);

    /// <summary>A cylinder standing along the part's Y axis.</summary>
    public ModelBuilder Cylinder(Vector3 center, float radius, float height, Color4 color, Vector3? euler = null, float glow = 0f) =>
        Add(ShapeKind.Cylinder, center, new Vector3(radius * 2f, height, radius * 2f), color, euler, glow);

    /// <summary>A cone with its tip up the part's Y axis.</summary>
    public ModelBuilder Cone(Vector3 center, float radius, float height, Color4 color, Vector3? euler = null, float glow = 0f) =>
        Add(ShapeKind.Cone, center, new Vector3(radius * 2f, height, radius * 2f), color, euler, glow);

    /// <summary>A capsule along the part's Y axis, <paramref name="height"/> from end to end.</summary>
    public ModelBuilder Capsule(Vector3 center, float radius, float height, Color4 color, Vector3? euler = null, float glow = 0f) =>
        Add(ShapeKind.Capsule, center, new Vector3(radius * 2f, MathF.Max(height, radius * 2f), radius * 2f), color, euler, glow);

    /// <summary>A ring in the part's XZ plane: <paramref name="ringRadius"/> to the middle of a tube
    /// <paramref name="tubeRadius"/> thick.</summary>
    public ModelBuilder Torus(Vector3 center, float ringRadius, float tubeRadius, Color4 color, Vector3? euler = null, float glow = 0f)
    {
        var outer = 2f * (ringRadius + tubeRadius);
        return Add(ShapeKind.Torus, center, new Vector3(outer, 2f * tubeRadius, outer), color, euler, glow);
    }

    /// <summary>A mesh placed at <paramref name="position"/> (its own origin goes there), scaled and turned.</summary>
    public ModelBuilder Mesh(MeshData mesh, Vector3 position, Color4 color, float scale = 1f, Vector3? euler = null, float glow = 0f) =>
        Mesh(mesh, position, new Vector3(scale), color, euler, glow);

    public ModelBuilder Mesh(MeshData mesh, Vector3 position, Vector3 scale, Color4 color, Vector3? euler = null, float glow = 0f)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        _parts.Add(new ModelPart(ShapeKind.Mesh, position, euler ?? Vector3.Zero, scale, color, glow, mesh));
        return this;
    }

    public ModelBuilder Part(ModelPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        _parts.Add(part);
        return this;
    }

    /// <summary>Every part of another model, moved by <paramref name="offset"/> and scaled about its origin.</summary>
    public ModelBuilder Include(Model model, Vector3 offset, float scale = 1f)
    {
        ArgumentNullException.ThrowIfNull(model);
        foreach (var p in model.Parts)
            _parts.Add(new ModelPart(p.Shape, offset + p.Offset * scale, p.Rotation, p.Scale * scale, p.Color, p.Glow, p.Mesh));
        return this;
    }

    public Model Build() => new(_name, _parts);

    private ModelBuilder Add(ShapeKind shape, Vector3 center, Vector3 size, Color4 color, Vector3? euler, float glow)
    {
        _parts.Add(new ModelPart(shape, center, euler ?? Vector3.Zero, size, color, glow));
        return this;
    }
}
