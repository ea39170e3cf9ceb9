using System.Numerics;

namespace ForgeArena.Platform.Interface;

/// <summary>The three kinds of piece an icon is laid out from.</summary>
public enum IconPieceKind { Polygon, Dot, Block }

/// <summary>
/// One piece of an icon, in the icon's unit square: a convex polygon (<see cref="Points"/>), a round dot
/// (<see cref="Position"/> its centre, <see cref="Radius"/>), or a block with slightly rounded corners
/// (<see cref="Position"/> its top-left corner, <see cref="Size"/>).
/// </summary>
public readonly record struct IconPiece(IconPieceKind Kind, Vector2[] Points, Vector2 Position, Vector2 Size, float Radius);

/// <summary>
/// A small flat picture for an interface image, drawn in the image's colour and fitted to a square in its rectangle:
/// pieces laid out in a unit square (-0.5..0.5, y down), each filled, in the order they were added. The engine draws
/// any icon; the game brings its own set.
/// </summary>
public sealed class InterfaceIcon(string name)
{
    private readonly List<IconPiece> _pieces = [];

    public string Name { get; } = name;

    public IReadOnlyList<IconPiece> Pieces => _pieces;

    /// <summary>A convex polygon through <paramref name="points"/>.</summary>
    public InterfaceIcon Polygon(params ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
            throw new ArgumentException("A polygon needs three points at least.", nameof(points));
        _pieces.Add(new IconPiece(IconPieceKind.Polygon, points.ToArray(), default, default, 0f));
        return this;
    }

    public InterfaceIcon Dot(Vector2 centre, float radius)
    {
        _pieces.Add(new IconPiece(IconPieceKind.Dot, [], centre, default, radius));
        return this;
    }

    /// <summary>A block from its top-left corner (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public InterfaceIcon Block(float x, float y, float width, float height)
    {
        _pieces.Add(new IconPiece(IconPieceKind.Block, [], new Vector2(x, y), new Vector2(width, height), 0f));
        return this;
    }

    /// <summary>A straight stroke with round ends.</summary>
    public InterfaceIcon Bar(Vector2 from, Vector2 to, float width)
    {
        var along = Vector2.Normalize(to - from);
        var side = new Vector2(-along.Y, along.X) * (width * 0.5f);
        return Polygon(from + side, to + side, to - side, from - side).Dot(from, width * 0.5f).Dot(to, width * 0.5f);
    }

    public override string ToString() => Name;
}
