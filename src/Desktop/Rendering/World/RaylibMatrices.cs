using System.Numerics;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.World;

/// <summary>
/// Crossing from the engine's matrices to raylib's.
/// </summary>
/// <remarks>
/// Checked on this machine: Raylib-cs hands a <see cref="Matrix4x4"/> to raylib byte for byte, and raylib reads it as
/// a matrix for column vectors. <c>Raymath.MatrixTranslate(1, 2, 3)</c> comes back with the offset in M14, M24, M34,
/// where <c>Matrix4x4.CreateTranslation</c> puts it in M41, M42, M43, and <c>Raymath.Vector3Transform</c> ignores the
/// offset of a System.Numerics translation. So every row-vector matrix of the engine goes to raylib transposed,
/// and a shader then sees it as the usual column-vector matrix: <c>m * vec4(p, 1)</c>.
/// </remarks>
internal static class RaylibMatrices
{
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    public static Color ToColor(Color4 c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 ToVector3(Color4 c) => new(c.R, c.G, c.B);

    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
