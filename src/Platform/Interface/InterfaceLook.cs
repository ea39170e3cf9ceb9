using System.Numerics;

namespace ForgeArena.Platform.Interface;

/// <summary>
/// What an interface object passes down to its children for drawing: a scale-and-shift of the laid-out positions
/// (point × Scale + Offset) and a colour treatment.
/// </summary>
internal readonly record struct InterfaceLook(Vector2 Offset, Vector2 Scale, Color4 Tint, float Desaturation)
{
    public static readonly InterfaceLook Plain = new(Vector2.Zero, Vector2.One, Color4.White, 0f);

    public Vector2 Map(Vector2 point) => Offset + Scale * point;

    public PixelRect Map(PixelRect rect)
    {
        var a = Map(rect.Min);
        var b = Map(rect.Max);
        return PixelRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Adds a scale about a point given in laid-out positions, inside this look.</summary>
    public InterfaceLook ScaledAbout(Vector2 origin, Vector2 scale) =>
        this with { Offset = Offset + Scale * origin * (Vector2.One - scale), Scale = Scale * scale };

    public InterfaceLook Tinted(Color4 tint, float desaturation) =>
        this with { Tint = Tint * tint, Desaturation = MathF.Max(Desaturation, desaturation) };
}
