/*
 * Paints the whole settings screen for one frame, reading the screen's state and changing none of
 * it. Draw is the way in: it takes positions from the layout, paints backdrop, card and title,
 * then hands the visible rows to DrawRow, which paints a heading, a button or a setting with the
 * control for its kind. Scroll hints and a notice of one or two lines come last. Later panels
 * cover earlier ones, so the order of the calls is the layering, and shadows and frames must be
 * painted before the faces they surround.
 */
using System.Numerics;
using ForgeArena.Desktop.Rendering.Interface;
using ForgeArena.Platform;
using ForgeArena.Platform.Settings;
using Raylib_cs;

namespace ForgeArena.Desktop.Settings;

/// <summary>Draws the settings screen on its card, in the pause menu's colours and the game's rounded shapes.</summary>
internal sealed class SettingsScreenDrawer(CanvasDrawer canvas)
{
    private static readonly Color4 Shade = new(0.05f, 0.06f, 0.14f, 0.82f);
    private static readonly Color4 Card = Color4.FromHex("#3B2F63");
    private static readonly Color4 CardEdge = Color4.FromHex("#6B5BA8");
    private static readonly Color4 RowFace = Color4.FromHex("#4A3D78");
    /// <summary>
    /// Same value as Gold but a separate field, so the focus colour and the accent on headings,
    /// sliders and arrows change independently.
    /// </summary>
    private static readonly Color4 RowFocus = Color4.FromHex("#FFC857");
    private static readonly Color4 Cream = Color4.FromHex("#FFF6E8");
    private static readonly Color4 Ink = Color4.FromHex("#3A2A4A");
    private static readonly Color4 Lip = Color4.FromHex("#C9803A");
    private static readonly Color4 Gold = Color4.FromHex("#FFC857");
    /// <summary>
    /// Also the body of a toggle that is off, so a change here shows on both sliders and toggles.
    /// </summary>
    private static readonly Color4 Track = Color4.FromHex("#2A2148");
    private static readonly Color4 On = Color4.FromHex("#5CC98A");
    private static readonly Color4 Warning = Color4.FromHex("#FF6B6B");
    private static readonly Color4 Soft = Color4.FromHex("#CFC6F0");

    public void Draw(SettingsScreen screen, SettingsLayout layout, float scroll, int hovered)
    {
        var s = layout.Scale;
        canvas.DrawPanel(new Rectangle(0, 0, layout.Width, layout.Height), Shade, 0f);
        var (cx, cy, cw, ch) = layout.Card;
        // The rim is a larger panel behind the card, 4 units out on each side; its radius of 40 is
        // the card's 36 plus those 4, which keeps the corners parallel.
        canvas.DrawPanel(new Rectangle(cx - 4f * s, cy - 4f * s, cw + 8f * s, ch + 8f * s), CardEdge, 40f * s);
        canvas.DrawPanel(new Rectangle(cx, cy, cw, ch), Card, 36f * s);
        Centred("Settings", cx + cw * 0.5f, cy + 48f * s, 50f * s, Color4.White);

        var (lx, ly, lw, lh) = layout.List;
        // Cuts rows that are partly scrolled out at the list's edges. The extra 4 pixels at each
        // side exceed the 3 units by which a focus frame overhangs its row at scale 1.
        Raylib.BeginScissorMode((int)lx - 4, (int)ly, (int)lw + 8, (int)lh);
        var rows = screen.Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            if (!layout.Shows(rows, i, scroll))
                continue;
            var r = layout.Row(rows, i, scroll);
            DrawRow(screen, rows[i], r, s, i == screen.Focus, i == hovered);
        }
        // Clipping must end before the scroll hints, which lie just above and below the list and
        // would be cut away.
        Raylib.EndScissorMode();
        DrawScrollHints(layout, rows, scroll);

        // A conflict warning is held back while a key is being rebound. After it comes the
        // screen's notice, then the hint for the focused row; only null falls through, so an empty
        // notice would leave the space blank.
        var warning = screen.Rebinding == null ? screen.ConflictWarning : null;
        var notice = warning ?? screen.Notice ?? Hint(screen);
        var size = 19f * s;
        var colour = warning != null ? Warning : Soft;
        var lines = Wrap(notice, size, cw - 56f * s, warning != null);
        // One line is centred 46 units above the card's bottom; two sit at 58 and 34, evenly about
        // the same height.
        for (var i = 0; i < lines.Length; i++)
            Centred(lines[i], cx + cw * 0.5f, cy + ch - (lines.Length == 1 ? 46f : 58f - i * 24f) * s, size, colour, bold: warning != null);
    }

    private void DrawRow(SettingsScreen screen, SettingsRow row, (float X, float Y, float W, float H) r, float s, bool focus,
        bool hover)
    {
        if (row.Heading != null)
        {
            canvas.DrawText(row.Heading.ToUpperInvariant(), new Vector2(r.X + 6f * s, r.Y + 10f * s), 20f * s, Gold, bold: true);
            return;
        }
        // A row with neither heading nor setting is a button. Focus wins over hover, which goes
        // only 35% of the way to the focus colour.
        if (row.Setting == null)
        {
            var face = focus ? RowFocus : hover ? Color4.Lerp(Cream, RowFocus, 0.35f) : Cream;
            // The lip ends 1 unit below the row and the face 6 above its end, so 7 units of lip
            // show under the button.
            canvas.DrawPanel(new Rectangle(r.X + 40f * s, r.Y + 5f * s, r.W - 80f * s, r.H - 4f * s), Lip, (r.H - 8f * s) * 0.5f);
            canvas.DrawPanel(new Rectangle(r.X + 40f * s, r.Y, r.W - 80f * s, r.H - 6f * s), face, (r.H - 8f * s) * 0.5f);
            Centred(row.Label, r.X + r.W * 0.5f, r.Y + (r.H - 6f * s) * 0.5f, 24f * s, Ink);
            return;
        }

        var setting = row.Setting;
        if (focus)
            canvas.DrawPanel(new Rectangle(r.X - 3f * s, r.Y - 3f * s, r.W + 6f * s, r.H + 6f * s), RowFocus, 20f * s);
        canvas.DrawPanel(new Rectangle(r.X, r.Y, r.W, r.H), hover && !focus ? Color4.Lerp(RowFace, CardEdge, 0.6f) : RowFace, 18f * s);
        // A focus marker that does not rely on colour: a small arrow before the label.
        var labelX = r.X + 18f * s;
        if (focus)
        {
            canvas.DrawText(">", new Vector2(r.X + 8f * s, r.Y + r.H * 0.5f - 12f * s), 24f * s, Gold, bold: true);
            labelX += 14f * s;
        }
        // This temporary layout has zeros in place of the window's size, so Control must go on
        // working from the scale and the row's rectangle alone.
        var control = new SettingsLayout(0, 0, s).Control(r);
        var labelSize = 22f * s;
        // The label is cut to end 8 units before the control. Focus moves its start 14 units
        // right, so a focused label has less room.
        canvas.DrawText(Fit(setting.Label, labelSize, control.X - labelX - 8f * s), new Vector2(labelX, r.Y + r.H * 0.5f - labelSize * 0.55f),
            labelSize, Color4.White, bold: true);
        switch (setting.Kind)
        {
            case SettingKind.Slider:
                DrawSlider(setting, control, s);
                break;
            case SettingKind.Toggle:
                DrawToggle(setting, control, s);
                break;
            case SettingKind.Choice:
                DrawChoice(setting, control, s);
                break;
            case SettingKind.Key:
                DrawKey(screen, setting, control, s);
                break;
        }
    }

    private void DrawSlider(Setting setting, (float X, float Y, float W, float H) c, float s)
    {
        Arrow("<", c.X, c.Y, c.H, s);
        Arrow(">", c.X + c.W - c.H, c.Y, c.H, s);
        // The track fills what the two square arrows leave, with 8 units of gap at each end: a
        // control 300 wide and 40 high at scale 1 gives a track 204 wide.
        var trackX = c.X + c.H + 8f * s;
        var trackW = c.W - 2f * c.H - 16f * s;
        var trackY = c.Y + c.H * 0.62f;
        canvas.DrawPanel(new Rectangle(trackX, trackY, trackW, 8f * s), Track, 4f * s);
        // The fill is at least as wide as it is high, so its rounded end keeps its shape at zero.
        canvas.DrawPanel(new Rectangle(trackX, trackY, MathF.Max(8f * s, trackW * setting.Fraction), 8f * s), Gold, 4f * s);
        var knobX = trackX + trackW * setting.Fraction;
        canvas.DrawPanel(new Rectangle(knobX - 7f * s, trackY - 4f * s, 14f * s, 16f * s), Cream, 7f * s);
        Centred(setting.Text, trackX + trackW * 0.5f, c.Y + c.H * 0.3f, 18f * s, Cream, bold: true);
    }

    private void DrawToggle(Setting setting, (float X, float Y, float W, float H) c, float s)
    {
        var w = 110f * s;
        var x = c.X + c.W - w;
        canvas.DrawPanel(new Rectangle(x, c.Y, w, c.H), setting.IsOn ? On : Track, c.H * 0.5f);
        var knob = c.H - 8f * s;
        // With a height of 40 at scale 1 the knob is 32 wide and starts 4 units in when off, 74
        // when on; the word is centred in the space it leaves.
        var knobX = setting.IsOn ? x + w - knob - 4f * s : x + 4f * s;
        canvas.DrawPanel(new Rectangle(knobX, c.Y + 4f * s, knob, knob), Cream, knob * 0.5f);
        // The word as well as the colour says which way it is.
        var textCentre = setting.IsOn ? x + (w - knob) * 0.5f : x + knob + (w - knob) * 0.5f;
        Centred(setting.IsOn ? "ON" : "OFF", textCentre, c.Y + c.H * 0.5f, 18f * s, setting.IsOn ? Ink : Soft);
    }

    private void DrawChoice(Setting setting, (float X, float Y, float W, float H) c, float s)
    {
        Arrow("<", c.X, c.Y, c.H, s);
        Arrow(">", c.X + c.W - c.H, c.Y, c.H, s);
        Centred(setting.Text, c.X + c.W * 0.5f, c.Y + c.H * 0.5f, 22f * s, Cream);
    }

    private void DrawKey(SettingsScreen screen, Setting setting, (float X, float Y, float W, float H) c, float s)
    {
        var waiting = screen.Rebinding == setting;
        var clash = screen.HasConflict(setting);
        // The key cap is at most 150 units wide and keeps to the control's right edge, leaving
        // space on its left for the clash badge.
        var w = MathF.Min(c.W, 150f * s);
        var x = c.X + c.W - w;
        if (clash)
            canvas.DrawPanel(new Rectangle(x - 3f * s, c.Y - 3f * s, w + 6f * s, c.H + 6f * s), Warning, 12f * s);
        canvas.DrawPanel(new Rectangle(x, c.Y + 4f * s, w, c.H - 2f * s), Lip, 10f * s);
        canvas.DrawPanel(new Rectangle(x, c.Y, w, c.H - 2f * s), waiting ? Gold : Cream, 10f * s);
        Centred(waiting ? "press a key" : setting.Text, x + w * 0.5f, c.Y + c.H * 0.45f, (waiting ? 17f : 22f) * s, Ink);
        // The exclamation mark tells of a clash without relying on the red frame's colour.
        if (clash)
        {
            var d = c.H * 0.8f;
            var bx = x - d - 10f * s;
            canvas.DrawPanel(new Rectangle(bx, c.Y + (c.H - d) * 0.5f, d, d), Warning, d * 0.5f);
            Centred("!", bx + d * 0.5f, c.Y + c.H * 0.5f, 22f * s, Color4.White);
        }
    }

    private void Arrow(string glyph, float x, float y, float size, float s)
    {
        canvas.DrawPanel(new Rectangle(x, y, size, size), Cream, size * 0.5f);
        Centred(glyph, x + size * 0.5f, y + size * 0.47f, 22f * s, Ink);
    }

    private void DrawScrollHints(SettingsLayout layout, IReadOnlyList<SettingsRow> rows, float scroll)
    {
        var (lx, ly, lw, lh) = layout.List;
        var s = layout.Scale;
        // An empty list has no first or last row to ask about; the index below would be -1.
        if (rows.Count == 0)
            return;
        if (!layout.Shows(rows, 0, scroll))
            Centred("more above", lx + lw * 0.5f, ly - 11f * s, 15f * s, Soft, bold: false);
        if (!layout.Shows(rows, rows.Count - 1, scroll))
            Centred("more below", lx + lw * 0.5f, ly + lh + 12f * s, 15f * s, Soft, bold: false);
    }

    /// <summary>
    /// A focused heading or button has no setting, so its kind is null and takes the last, general
    /// hint.
    /// </summary>
    private static string Hint(SettingsScreen screen) => screen.Focused.Setting?.Kind switch
    {
        SettingKind.Key => "Enter or click to bind a new key",
        SettingKind.Slider or SettingKind.Choice => "Left and right to change, Esc to go back",
        SettingKind.Toggle => "Enter or click to switch, Esc to go back",
        _ => "Up and down to choose, Enter to press, Esc to go back",
    };

    // At most two lines: the notice under the list has room for that.
    private string[] Wrap(string text, float size, float width, bool bold)
    {
        if (canvas.MeasureText(text, size, bold).X <= width)
            return [text];
        var words = text.Split(' ');
        // Tries the longest first line and gives up one word at a time: "a b c d" tries "a b c",
        // then "a b", then "a". The rest goes on the second line, shortened if too wide.
        for (var split = words.Length - 1; split > 0; split--)
        {
            var first = string.Join(' ', words[..split]);
            if (canvas.MeasureText(first, size, bold).X <= width)
                return [first, Fit(string.Join(' ', words[split..]), size, width)];
        }
        // Reached when even the first word is too wide, or there is only one.
        return [Fit(text, size, width)];
    }

    private string Fit(string text, float size, float width)
    {
        if (canvas.MeasureText(text, size).X <= width)
            return text;
        var cut = text.Length;
        // Drops one character at a time until the text fits with its ellipsis, but keeps at least
        // one, so in a very narrow space the result can still be wider than asked.
        while (cut > 1 && canvas.MeasureText(text[..cut] + "…", size).X > width)
            cut--;
        return text[..cut] + "…";
    }

    /// <summary>
    /// Takes the text's centre, not its corner; measuring and drawing must use the same weight or
    /// the text sits off centre.
    /// </summary>
    private void Centred(string text, float x, float y, float size, Color4 colour, bool bold = true)
    {
        var m = canvas.MeasureText(text, size, bold);
        canvas.DrawText(text, new Vector2(x - m.X * 0.5f, y - m.Y * 0.5f), size, colour, bold);
    }
}
