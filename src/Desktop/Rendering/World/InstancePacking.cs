using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Desktop.Rendering.World;

/// <summary>
/// Carries each copy's colour inside its transform so that every copy of one mesh can go in a single instanced
/// draw. An affine row-vector matrix always has (0, 0, 0, 1) in its last column; that column holds red, green, blue
/// and (alpha + 2 × glow step, glow in 255 steps) instead, and the shaders put (0, 0, 0, 1) back before use.
/// </summary>
internal static class InstancePacking
{
    public const int GlowSteps = 255;

    /// <summary>The raylib-ready (transposed) instance matrix of <paramref name="world"/> with its colour packed in.</summary>
    public static Matrix4x4 Pack(in Matrix4x4 world, Color4 color, float glow)
    {
        var packed = world;
        packed.M14 = Math.Clamp(color.R, 0f, 1f);
        packed.M24 = Math.Clamp(color.G, 0f, 1f);
        packed.M34 = Math.Clamp(color.B, 0f, 1f);
        packed.M44 = Math.Clamp(color.A, 0f, 1f) + 2f * MathF.Round(Math.Clamp(glow, 0f, 1f) * GlowSteps);
        return RaylibMatrices.ToRaylib(packed);
    }

    /// <summary>The GLSL that takes the colour out again; declares <c>model</c>, <c>packedColor</c>, <c>packedGlow</c>.</summary>
    public const string UnpackGlsl = """
        mat4 model = instanceTransform;
        float packedCode = model[3][3];
        float glowStep = floor(packedCode * 0.5);
        vec4 packedColor = vec4(model[0][3], model[1][3], model[2][3], packedCode - 2.0 * glowStep);
        float packedGlow = glowStep / 255.0;
        model[0][3] = 0.0;
        model[1][3] = 0.0;
        model[2][3] = 0.0;
        model[3][3] = 1.0;
""";
}
