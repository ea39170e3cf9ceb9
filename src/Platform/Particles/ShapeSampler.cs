/*
 * Draws where a new particle starts and which way it heads, both in shape space;
 * EmitterRuntime.Spawn then applies the pose and start speed. Sample branches on the shape, with
 * cone and circle sharing InsideRing, and finally blends in spread. The draws advance the caller's
 * random stream, so changing their number or order changes what a seed replays.
 */
using System.Numerics;
using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Particles;

/// <summary>Picks a start point and a unit direction for a new particle in an emitter's shape space.</summary>
internal static class ShapeSampler
{
    public static void Sample(Emitter e, SeededRandom random, out Vector3 position, out Vector3 direction)
    {
        var thickness = GameMath.Saturate(e.RadiusThickness);
        switch (e.Shape)
        {
            case EmitterShape.Sphere:
            case EmitterShape.Hemisphere:
            {
                direction = random.OnSphere();
                // Folds the lower half onto +Z before the position is derived from the direction,
                // so both stay in the same half.
                if (e.Shape == EmitterShape.Hemisphere)
                    direction.Z = MathF.Abs(direction.Z);
                var inner = 1f - thickness;
                // The cube root spreads points evenly by volume; thickness 0 leaves only the
                // surface, 1 fills the ball.
                var r = e.Radius * MathF.Cbrt(GameMath.Mix(inner * inner * inner, 1f, random.Value));
                position = direction * r;
                break;
            }
            case EmitterShape.Cone:
            {
                var q = InsideRing(random, thickness);
                position = new Vector3(q * e.Radius, 0f);
                var (sin, cos) = MathF.SinCos(GameMath.Clamp(e.ConeAngle, 0f, 90f) * (MathF.PI / 180f));
                // The tilt grows from the axis outwards: at 45 degrees, a point halfway out leaves
                // at about 27.
                direction = Vector3.Normalize(new Vector3(q.X * sin, q.Y * sin, cos));
                break;
            }
            case EmitterShape.Box:
                position = new Vector3(random.Value - 0.5f, random.Value - 0.5f, random.Value - 0.5f) * e.BoxSize;
                direction = Vector3.UnitZ;
                break;
            case EmitterShape.Circle:
            {
                var q = InsideRing(random, thickness);
                position = new Vector3(q * e.Radius, 0f);
                var length = q.Length();
                direction = length > 1e-6f ? new Vector3(q / length, 0f) : Vector3.UnitX;
                break;
            }
            default:
                position = Vector3.Zero;
                direction = Vector3.UnitZ;
                break;
        }

        if (e.Spread > 0f)
        {
            var mixed = Vector3.Lerp(direction, random.OnSphere(), GameMath.Saturate(e.Spread));
            var length = mixed.Length();
            // Opposite directions can cancel near spread 0.5, so the unblended direction stands
            // in.
            direction = length > 1e-6f ? mixed / length : direction;
        }
    }

    /// <summary>A point spread evenly over the unit disc's outer band of the given share of its radius.</summary>
    private static Vector2 InsideRing(SeededRandom random, float thickness)
    {
        var inner = 1f - thickness;
        // The square root evens out area: thickness 0.5 and draw 0.5 give sqrt(0.625), about 0.79.
        var r = MathF.Sqrt(GameMath.Mix(inner * inner, 1f, random.Value));
        var (sin, cos) = MathF.SinCos(random.Value * (2f * MathF.PI));
        return new Vector2(r * cos, r * sin);
    }
}
