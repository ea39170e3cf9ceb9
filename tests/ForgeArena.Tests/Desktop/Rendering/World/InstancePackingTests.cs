/*
 * Packs a placement, colour and glow into one matrix, then unpacks it with the arithmetic in
 * Unpack and compares the results with what went in.
 */
using System.Numerics;
using ForgeArena.Desktop.Rendering.World;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Desktop.Rendering.World;

public class InstancePackingTests
{
    // What the shaders do with a packed matrix, column by column as GLSL sees the transposed matrix.
    private static (Matrix4x4 Transform, Color4 Color, float Glow) Unpack(Matrix4x4 raylibMatrix)
    {
        var m = Matrix4x4.Transpose(raylibMatrix);
        var code = m.M44;
        // The corner value holds alpha plus twice the glow step, which separates cleanly while
        // alpha stays below 2. For step 3 and alpha 0.45 it is 6.45: floor(3.225) gives 3, and
        // 6.45 - 6 leaves 0.45.
        var glowStep = MathF.Floor(code * 0.5f);
        var color = new Color4(m.M14, m.M24, m.M34, code - 2f * glowStep);
        m.M14 = m.M24 = m.M34 = 0f;
        m.M44 = 1f;
        return (m, color, glowStep / InstancePacking.GlowSteps);
    }

    [Theory]
    [InlineData(1f, 0.5f, 0.25f, 1f, 0f)]
    [InlineData(0.2f, 0.9f, 0.4f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 0f, 0.5f)]
    [InlineData(0.3f, 0.3f, 0.3f, 0.45f, 0.15f)]
    public void ColourAlphaAndGlowComeBackOutAndThePlacementIsUntouched(float r, float g, float b, float a, float glow)
    {
        var world = Matrix4x4.CreateScale(2f, 1f, 0.5f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3f, -1f, 8f);

        var (transform, color, unpackedGlow) = Unpack(InstancePacking.Pack(world, new Color4(r, g, b, a), glow));

        Assert.Equal(world, transform);
        Assert.Equal(new Vector3(r, g, b), new Vector3(color.R, color.G, color.B));
        Assert.Equal(a, color.A, 4);
        // Glow is stored in whole steps, so it is compared more loosely than alpha.
        Assert.Equal(glow, unpackedGlow, 2);
    }
}
