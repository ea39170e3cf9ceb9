/*
 * Turns an icon's polygons, dots and blocks into window-pixel shapes and fills them through the
 * shared ShapePainter. Draw stores the centre, side, colour, edge and growth in fields, which the
 * helper for each kind of piece then reads. The shapes are built in reused polygons, so each piece
 * is filled before the next is built, and one instance draws one icon at a time.
 */
using System.Numerics;
using ForgeArena.Platform.Interface;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>
/// Draws an interface icon's pieces laid out in a unit square (-0.5..0.5, y down), scaled to <c>side</c> pixels around
/// a centre.
/// </summary>
internal sealed class IconPainter
{
    private readonly ShapePainter _painter;
    private readonly Polygon _piece = new();
    private readonly Polygon _grown = new();
    private Vector2 _center;
    private float _side;
    private Color _color;
    private float _softEdge;
    /// <summary>
    /// In window pixels, not unit-square lengths, so it is added after scaling by the side.
    /// </summary>
    private float _grow;

    public IconPainter(ShapePainter painter) => _painter = painter;

    /// <summary>Draws an icon; with <paramref name="grow"/> every piece is widened by that many pixels, which drawn
    /// under the icon makes its outline.</summary>
    public void Draw(InterfaceIcon icon, Vector2 center, float side, Color color, float softEdge, float grow = 0f)
    {
        _center = center;
        _side = side;
        _color = color;
        _softEdge = softEdge;
        _grow = grow;
        var pieces = icon.Pieces;
        // Pieces are painted in list order, so later ones cover earlier ones where they overlap.
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            switch (piece.Kind)
            {
                case IconPieceKind.Polygon:
                    Piece(piece.Points);
                    break;
                case IconPieceKind.Dot:
                    Dot(piece.Position, piece.Radius);
                    break;
                case IconPieceKind.Block:
                    Block(piece.Position.X, piece.Position.Y, piece.Size.X, piece.Size.Y);
                    break;
            }
        }
    }

    /// <summary>
    /// With centre (100, 100) and side 40, the unit point (0.5, -0.5) lands on (120, 80).
    /// </summary>
    private Vector2 ToWindow(Vector2 unit) => _center + unit * _side;

    private void Piece(ReadOnlySpan<Vector2> unitPoints)
    {
        _piece.Clear();
        var sum = Vector2.Zero;
        foreach (var p in unitPoints)
        {
            var w = ToWindow(p);
            _piece.Add(w);
            sum += w;
        }
        // The mean of the corners, already in window pixels, not the centre of the area.
        _piece.Center = sum / unitPoints.Length;
        if (_grow > 0f)
        {
            _painter.Grow(_piece, _grow, _grown);
            _painter.Fill(_grown, _color, _softEdge);
        }
        else
        {
            _painter.Fill(_piece, _color, _softEdge);
        }
    }

    private void Dot(Vector2 unitCenter, float unitRadius)
    {
        // A unit radius of 0.25 at side 40 with growth 2 gives 12 pixels.
        ShapeGeometry.Circle(_piece, ToWindow(unitCenter), unitRadius * _side + _grow);
        _painter.Fill(_piece, _color, _softEdge);
    }

    private void Block(float x, float y, float width, float height)
    {
        // The position is the block's corner, not its middle, unlike a dot's.
        var rect = new WindowRect(_center.X + x * _side, _center.Y + y * _side, width * _side, height * _side);
        // The corner radius grows with the rectangle: at side 40 it is 2 pixels, and 5 with growth
        // 3.
        ShapeGeometry.RoundedRectangle(_piece, rect.Grown(_grow), 0.05f * _side + _grow);
        _painter.Fill(_piece, _color, _softEdge);
    }
}
