/*
 * Keeps a named array of parts together with the box round them, measured once in the constructor.
 * MeasureBounds carries the corners of each part's own box through its LocalMatrix and keeps the
 * extremes.
 */
using System.Numerics;

namespace ForgeArena.Platform.Rendering;

/// <summary>What a <see cref="ModelRenderer"/> shows: a named list of coloured parts, fixed once built.</summary>
public sealed class Model
{
    public Model(string name, IEnumerable<ModelPart> parts)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parts);
        Name = name;
        // Copied, so parts later added to the caller's list, such as a ModelBuilder's, don't reach
        // this model or outdate its bounds.
        Parts = parts.ToArray();
        foreach (var part in Parts)
            ArgumentNullException.ThrowIfNull(part, nameof(parts));
        (BoundsMin, BoundsMax) = MeasureBounds(Parts);
    }

    public string Name { get; }
    public IReadOnlyList<ModelPart> Parts { get; }

    /// <summary>The corners of a box round every part, in model space.</summary>
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public Vector3 BoundsSize => BoundsMax - BoundsMin;

    public override string ToString() => $"{Name} ({Parts.Count} parts)";

    private static (Vector3, Vector3) MeasureBounds(IReadOnlyList<ModelPart> parts)
    {
        // Without parts the loop would leave min above max, an inverted box.
        if (parts.Count == 0)
            return (Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in parts)
        {
            var (low, high) = part.Mesh == null
                ? (new Vector3(-0.5f), new Vector3(0.5f))
                : (part.Mesh.BoundsMin, part.Mesh.BoundsMax);
            for (var corner = 0; corner < 8; corner++)
            {
                // Bits 0, 1 and 2 pick the high X, Y and Z: corner 5 is high X, low Y, high Z.
                var local = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
                // Rotation can make any corner the outermost, so two opposite ones wouldn't do.
                var p = Vector3.Transform(local, part.LocalMatrix);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }
}
