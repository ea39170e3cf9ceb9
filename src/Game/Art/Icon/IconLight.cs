using System.Numerics;

namespace ForgeArena.Game.Art.Icon;

/// <summary>A sun for <see cref="ModelRaster"/>, in view space.</summary>
internal readonly record struct IconLight(Vector3 Direction, Vector3 Color, Vector3 SkyAmbient, Vector3 GroundAmbient, float RimStrength)
{
    /// <summary>The forge screen's sun, from the upper left and behind the viewer.</summary>
    public static readonly IconLight Forge = new(
        Vector3.Normalize(new Vector3(0.45f, -1f, 0.55f)),
        new Vector3(1f, 0.96f, 0.88f) * 0.75f,
        new Vector3(0.44f, 0.48f, 0.58f),
        new Vector3(0.30f, 0.26f, 0.25f),
        0.45f);
}
