/*
 * Draws a soft dark disc on a flat ground plane beneath each object handed to it. The constructor
 * uploads the square, gradient texture and shader, so it needs an open window. Each frame runs
 * Clear, then Add per object, then Draw; copies pile up in the shared batch until Clear empties
 * it. GroundHeight is read inside Add, so it must be set before the objects are added.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.World;

/// <summary>
/// Soft round shadows on the ground under renderers that ask for them: one flat square per shadow, drawn with a
/// radial-gradient texture, all of them in one instanced draw. A shadow shrinks and fades as its object rises.
/// </summary>
internal sealed unsafe class BlobShadows : IDisposable
{
    private const int TextureSize = 64;
    /// <summary>
    /// Keeps the squares just above the ground, so the two surfaces don't flicker at equal depth.
    /// </summary>
    private const float LiftAboveGround = 0.015f;
    private const float FadeHeight = 6f;
    private const float Darkness = 0.5f;
    private static readonly Color4 ShadowColor = new(0.10f, 0.12f, 0.22f);

    private readonly InstanceBatches _batch = new();
    private Mesh _quad;
    private Texture2D _texture;
    private Material _material;

    public BlobShadows()
    {
        // The index order winds both triangles counter-clockwise seen from above; reversed,
        // back-face culling would hide them from a camera overhead.
        _quad = MeshUpload.Upload(new MeshData(
            [new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [0, 3, 2, 0, 2, 1]));
        _texture = MakeGradientTexture();
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException("The shadow shader did not compile; the graphics driver's log says why.");
        // DrawMeshInstanced feeds the per-copy matrices to the attribute stored in this location,
        // so it must point at instanceTransform.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        Raylib.SetMaterialTexture(ref _material, MaterialMapIndex.Albedo, _texture);
    }

    /// <summary>Height of the ground the shadows lie on.</summary>
    public float GroundHeight { get; set; }

    public int Count => _batch.InstanceCount;

    public void Clear() => _batch.Clear();

    public void Add(ModelRenderer renderer, in Matrix4x4 world)
    {
        var position = world.Translation;
        var height = position.Y - GroundHeight;
        // Objects up to 0.25 below the ground still get a shadow, at full size and strength
        // because rise clamps to 0.
        if (height < -0.25f)
            return;
        var rise = GameMath.Saturate(height / FadeHeight);
        // Rows 1 and 3 are the object's x and z axes, so their lengths are its scales; the larger
        // one keeps the shadow round.
        var spread = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M31, world.M32, world.M33).Length());
        var size = renderer.BlobShadowSize * spread * (1f - 0.4f * rise);
        // Written as a negation so that a NaN size is rejected too.
        if (!(size > 0f))
            return;
        var placed = Matrix4x4.CreateScale(size, 1f, size) *
            Matrix4x4.CreateTranslation(position.X, GroundHeight + LiftAboveGround, position.Z);
        // At height 3, rise is 0.5: size is multiplied by 0.8 and alpha is 0.3125 for an opaque
        // tint. From height 6 up they stay at 0.6 and 0.125.
        var alpha = Darkness * (1f - 0.75f * rise) * renderer.Tint.A;
        _batch.Add(0, InstancePacking.Pack(placed, ShadowColor.WithAlpha(alpha), 0f));
    }

    public int Draw() => _batch.DrawSlot(0, _quad, _material);

    private static Texture2D MakeGradientTexture() => TextureLevels.Upload(TextureLevels.WithSmallerLevels(PaintGradient(), TextureSize), TextureSize);

    /// <summary>RGBA bytes of the shadow: white, dark in the middle, fading smoothly to nothing at the rim.</summary>
    private static byte[] PaintGradient()
    {
        var pixels = new byte[TextureSize * TextureSize * 4];
        for (var y = 0; y < TextureSize; y++)
        {
            for (var x = 0; x < TextureSize; x++)
            {
                var dx = (x + 0.5f) / TextureSize * 2f - 1f;
                var dy = (y + 0.5f) / TextureSize * 2f - 1f;
                // Clamping to 1 makes the corners outside the circle fully transparent. Halfway
                // out, fall is 0.75 and alpha about 0.51.
                var r = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                var fall = 1f - r * r;
                var alpha = fall * fall * (0.6f + 0.4f * fall);
                var o = (y * TextureSize + x) * 4;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = 255;
                pixels[o + 3] = RaylibMatrices.ToByte(alpha);
            }
        }
        return pixels;
    }

    public void Dispose()
    {
        // Unloading the material also frees its shader and the gradient texture set on it, so the
        // texture gets no unload call of its own.
        Raylib.UnloadMesh(_quad);
        Raylib.UnloadMaterial(_material);
        _quad = default;
        _material = default;
        _texture = default;
    }

    /// <summary>
    /// The inserted GLSL declares model and packedColor and restores the matrix's last column, so
    /// it must precede their use. Texture coordinates come from the corner positions, as the mesh
    /// supplies none.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;

        uniform mat4 mvp;

        out vec2 fragTexCoord;
        out vec4 fragColor;

        void main()
        {
""" + InstancePacking.UnpackGlsl + """
            fragTexCoord = vertexPosition.xz + vec2(0.5);
            fragColor = packedColor;
            gl_Position = mvp * (model * vec4(vertexPosition, 1.0));
        }
""";

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;

        uniform sampler2D texture0;

        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(fragColor.rgb, fragColor.a * texture(texture0, fragTexCoord).a);
        }
""";
}
