using System.Numerics;
using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Rendering;

/// <summary>
/// One piece of a <see cref="Model"/>: a shape placed, turned and sized relative to the model's origin, with a colour.
/// </summary>
/// <remarks>The built-in shapes fill the unit box, so <see cref="Scale"/> is the part's size in world units; a mesh
/// part's scale multiplies the mesh's own coordinates.</remarks>
public sealed class ModelPart
{
    public ModelPart(ShapeKind shape, Vector3 offset, Quaternion rotation, Vector3 scale, Color4 color,
        float glow = 0f, MeshData? mesh = null)
    {
        if (shape == ShapeKind.Mesh && mesh == null)
            throw new ArgumentNullException(nameof(mesh), "A mesh part needs its mesh.");
        if (shape != ShapeKind.Mesh && mesh != null)
            throw new ArgumentException($"A {shape} part takes no mesh.", nameof(mesh));
        Shape = shape;
        Offset = offset;
        Rotation = Quaternion.Normalize(rotation);
        Scale = scale;
        Color = color;
        Glow = GameMath.Saturate(glow);
        Mesh = mesh;
        LocalMatrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(offset);
        ShapeAspect = MeasureAspect(shape, scale);
    }

    /// <summary>A part turned by Euler angles in degrees (z, then x, then y, as transforms turn).</summary>
    public ModelPart(ShapeKind shape, Vector3 offset, Vector3 eulerDegrees, Vector3 scale, Color4 color,
        float glow = 0f, MeshData? mesh = null)
        : this(shape, offset, Rotations.FromEuler(eulerDegrees), scale, color, glow, mesh)
    {
    }

    public ShapeKind Shape { get; }
    public Vector3 Offset { get; }
    public Quaternion Rotation { get; }
    public Vector3 Scale { get; }
    public Color4 Color { get; }

    /// <summary>How much the part glows with its own colour, 0 (lit only by the scene) to 1 (fully self-lit).</summary>
    public float Glow { get; }

    /// <summary>The mesh of a <see cref="ShapeKind.Mesh"/> part; none for the built-in shapes.</summary>
    public MeshData? Mesh { get; }

    /// <summary>Part to model space, for row vectors.</summary>
    public Matrix4x4 LocalMatrix { get; }

    /// <summary>The proportion the unit mesh is made for, so round ends stay round: height over diameter for a
    /// capsule (1 or more), tube thickness over outer diameter for a torus; 1 for other shapes. Rounded to 0.05 so
    /// that similar parts share one mesh.</summary>
    public float ShapeAspect { get; }

    public ModelPart WithColor(Color4 color) => new(Shape, Offset, Rotation, Scale, color, Glow, Mesh);

    private static float MeasureAspect(ShapeKind shape, Vector3 scale)
    {
        var across = MathF.Max(MathF.Abs(scale.X), 1e-6f);
        var ratio = MathF.Round(MathF.Abs(scale.Y) / across * 20f) / 20f;
        return shape switch
        {
            ShapeKind.Capsule => MathF.Max(1f, ratio),
            ShapeKind.Torus => Math.Clamp(ratio, 0.05f, 0.95f),
            _ => 1f,
        };
    }
}
