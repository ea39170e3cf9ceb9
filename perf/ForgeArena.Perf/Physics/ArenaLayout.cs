using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Perf.Physics;

/// <summary>
/// The arena every side of the physics comparison builds from the same seeds: a floor, a roof, 40 wall boxes (four of
/// them closing the arena), 50 loose crates, 200 trigger spheres and 300 shots at 80 m/s bouncing about.
/// </summary>
internal static class ArenaLayout
{
    public const float Step = 0.02f;
    public const float Half = 30f;
    public const int Walls = 40, Projectiles = 300, Crates = 50, Triggers = 200;
    public const float ProjectileSpeed = 80f;
    public const float ProjectileRadius = 0.1f;
    public const float ProjectileMass = 0.05f;
    public const float CrateMass = 2f;
    public const float TriggerRadius = 1f;
    public const int BuildSeed = 11;
    public const int RespawnSeed = 23;

    public static IEnumerable<(Vector3 Centre, Vector3 Size)> WallLayout(SeededRandom random)
    {
        yield return (new Vector3(Half, 2f, 0f), new Vector3(1f, 4f, 2f * Half));
        yield return (new Vector3(-Half, 2f, 0f), new Vector3(1f, 4f, 2f * Half));
        yield return (new Vector3(0f, 2f, Half), new Vector3(2f * Half, 4f, 1f));
        yield return (new Vector3(0f, 2f, -Half), new Vector3(2f * Half, 4f, 1f));
        for (var i = 4; i < Walls; i++)
        {
            var along = random.Range(0, 2) == 0;
            var length = random.Range(3f, 8f);
            yield return (FloorPoint(random, 2f), along ? new Vector3(length, 4f, 0.5f) : new Vector3(0.5f, 4f, length));
        }
    }

    public static (Vector3 Centre, Vector3 Size) Floor => (new Vector3(0f, -0.5f, 0f), new Vector3(2f * Half, 1f, 2f * Half));
    public static (Vector3 Centre, Vector3 Size) Roof => (new Vector3(0f, 4.5f, 0f), new Vector3(2f * Half, 1f, 2f * Half));

    /// <summary>A point at shot height clear of every wall.</summary>
    public static Vector3 ShotPoint(SeededRandom random, IReadOnlyList<(Vector3 Centre, Vector3 Size)> walls)
    {
        while (true)
        {
            var p = FloorPoint(random, 0.5f);
            var clear = true;
            for (var i = 0; i < walls.Count; i++)
            {
                var (centre, size) = walls[i];
                var d = Vector3.Abs(p - centre);
                if (d.X < size.X * 0.5f + 0.3f && d.Z < size.Z * 0.5f + 0.3f)
                {
                    clear = false;
                    break;
                }
            }
            if (clear)
                return p;
        }
    }

    public static Vector3 CratePosition(SeededRandom random) => FloorPoint(random, random.Range(0.5f, 3f));

    public static Vector3 FloorPoint(SeededRandom random, float height) =>
        new(random.Range(-Half + 2f, Half - 2f), height, random.Range(-Half + 2f, Half - 2f));

    public static Vector3 FlatDirection(SeededRandom random)
    {
        var angle = random.Range(0f, MathF.Tau);
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    /// <summary>Whether a shot has left the closed arena, through a wall, the floor or the roof.</summary>
    public static bool Outside(Vector3 p) => MathF.Abs(p.X) > Half || MathF.Abs(p.Z) > Half || p.Y < -1f || p.Y > 5f;
}
