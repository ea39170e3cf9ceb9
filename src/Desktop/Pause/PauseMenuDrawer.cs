/*
 * Paints one page of the pause menu from back to front: a shade over the window, the card, the
 * title, then each button with its caption. Positions, labels and highlight are read from the
 * PauseMenu passed to each call, so the drawer keeps no menu state. Captions and title are
 * measured through the canvas first, then centred.
 */
using ForgeArena.Desktop.Rendering.Interface;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using Raylib_cs;

namespace ForgeArena.Desktop.Pause;

/// <summary>Draws the pause menu's current page over the paused game.</summary>
internal sealed class PauseMenuDrawer(CanvasDrawer canvas)
{
    private readonly CanvasDrawer _canvas = canvas;

    private static readonly Color4 Shade = new(0.05f, 0.06f, 0.14f, 0.82f);
    private static readonly Color4 ButtonFace = Color4.FromHex("#FFF6E8");
    private static readonly Color4 ButtonHover = Color4.FromHex("#FFC857");
    private static readonly Color4 ButtonLip = Color4.FromHex("#C9803A");
    private static readonly Color4 ButtonText = Color4.FromHex("#3A2A4A");

    private static readonly Color4 Card = Color4.FromHex("#3B2F63");
    private static readonly Color4 CardEdge = Color4.FromHex("#6B5BA8");

    // The game's own panels and buttons stay below under a heavy shade; the menu stands on a card of its own, so its
    // buttons never mingle with theirs.
    public void Draw(PauseMenu menu, int w, int h)
    {
        _canvas.DrawPanel(new Rectangle(0, 0, w, h), Shade, 0f);
        var scale = menu.ScaleFor(w, h);
        var (cx, cy, cw, ch) = menu.CardRect(w, h);
        // The edge is a larger panel under the card, showing 4 scaled pixels on each side; its
        // radius of 40 is the card's 36 plus those 4, which keeps the rim even round the corners.
        _canvas.DrawPanel(new Rectangle(cx - 4f * scale, cy - 4f * scale, cw + 8f * scale, ch + 8f * scale), CardEdge, 40f * scale);
        _canvas.DrawPanel(new Rectangle(cx, cy, cw, ch), Card, 36f * scale);
        var (titleY, titleSize) = menu.TitleLine(w, h);
        DrawCentred(menu.Title, w * 0.5f, titleY, titleSize, Color4.White);
        var buttons = menu.CurrentButtons;
        var labels = menu.CurrentLabels;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (x, y, bw, bh) = menu.ButtonRect(i, buttons.Length, w, h);
            // Equality covers choice and entry, so buttons sharing the choice Entry are told
            // apart; a default Hovered matches none.
            var hovered = menu.Hovered == buttons[i];
            _canvas.DrawPanel(new Rectangle(x, y + 6f * scale, bw, bh), ButtonLip, bh * 0.5f);
            _canvas.DrawPanel(new Rectangle(x, y, bw, bh), hovered ? ButtonHover : ButtonFace, bh * 0.5f);
            // Measured at 34, the usual size CaptionSize assumes. At scale 1 a 300-pixel button
            // leaves 236, so a 295-pixel caption shrinks to 27.2.
            var size = PauseMenu.CaptionSize(_canvas.MeasureText(labels[i], 34f * scale, bold: true).X, bw, scale);
            DrawCentred(labels[i], x + bw * 0.5f, y + bh * 0.5f, size, ButtonText);
        }
    }

    private void DrawCentred(string text, float centreX, float centreY, float size, Color4 color)
    {
        var measured = _canvas.MeasureText(text, size, bold: true);
        _canvas.DrawText(text, new System.Numerics.Vector2(centreX - measured.X * 0.5f, centreY - measured.Y * 0.5f), size, color, bold: true);
    }
}
