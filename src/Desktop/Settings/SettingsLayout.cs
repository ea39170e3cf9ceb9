using System.Numerics;

namespace ForgeArena.Desktop.Settings;

internal enum SettingsPart { None, Row, Less, More }

/// <summary>
/// Where the settings screen's card, rows and controls sit on the window (top-left origin, window pixels), for a
/// window size, the menu's scale and how far the list is scrolled. The list scrolls by whole rows and shows only
/// whole rows, so no row is ever cut across its text.
/// </summary>
internal readonly record struct SettingsLayout(int Width, int Height, float Scale)
{
    /// <summary>The card is laid out for this width, in the menu's own pixels.</summary>
    private const float CardWidth = 520f;

    /// <summary>Rows the list shows at the least, so a grown interface still leaves the screen usable.</summary>
    private const int LeastRowsShown = 7;

    /// <summary>
    /// The layout at the scale asked for, or at the largest scale below it at which the card fits the window's width
    /// and its list still shows <see cref="LeastRowsShown"/> rows.
    /// </summary>
    public static SettingsLayout Fitted(int width, int height, float wanted)
    {
        var byWidth = (width - 16f) / CardWidth;
        // The card's height less its title and notice (188 of the menu's pixels) holds the rows with their gaps.
        var byHeight = height * 0.92f / (188f + LeastRowsShown * 60f);
        return new SettingsLayout(width, height, MathF.Max(0.3f, MathF.Min(wanted, MathF.Min(byWidth, byHeight))));
    }

    public float HeadingHeight => 38f * Scale;
    public float RowHeight => 54f * Scale;
    public float Gap => 6f * Scale;

    public (float X, float Y, float W, float H) Card
    {
        get
        {
            var w = MathF.Min(Width - 16f, CardWidth * Scale);
            var margin = MathF.Min(40f * Scale, Height * 0.04f);
            return ((Width - w) * 0.5f, margin, w, Height - 2f * margin);
        }
    }

    /// <summary>The band the rows scroll in, between the title and the notice.</summary>
    public (float X, float Y, float W, float H) List
    {
        get
        {
            var (x, y, w, h) = Card;
            var top = y + 104f * Scale;
            return (x + 20f * Scale, top, w - 40f * Scale, y + h - 84f * Scale - top);
        }
    }

    public float RowTop(IReadOnlyList<SettingsRow> rows, int index)
    {
        var y = 0f;
        for (var i = 0; i < index; i++)
            y += HeightOf(rows[i]) + Gap;
        return y;
    }

    public float HeightOf(SettingsRow row) => row.Heading != null ? HeadingHeight : RowHeight;

    public float ContentHeight(IReadOnlyList<SettingsRow> rows) => rows.Count == 0 ? 0f : RowTop(rows, rows.Count - 1) + HeightOf(rows[^1]);

    /// <summary>A row on the window, scrolled by <paramref name="scroll"/> pixels.</summary>
    public (float X, float Y, float W, float H) Row(IReadOnlyList<SettingsRow> rows, int index, float scroll)
    {
        var (x, y, w, _) = List;
        return (x, y + RowTop(rows, index) - scroll, w, HeightOf(rows[index]));
    }

    /// <summary>The control on the right of a setting's row.</summary>
    public (float X, float Y, float W, float H) Control((float X, float Y, float W, float H) row)
    {
        var w = MathF.Min(230f * Scale, row.W * 0.5f);
        return (row.X + row.W - w - 8f * Scale, row.Y + 7f * Scale, w, row.H - 14f * Scale);
    }

    /// <summary>The scroll that keeps <paramref name="focus"/> in view, starting from <paramref name="scroll"/>: always
    /// the top of a row.</summary>
    public float ScrollToShow(IReadOnlyList<SettingsRow> rows, int focus, float scroll)
    {
        var (_, _, _, h) = List;
        var top = RowTop(rows, focus);
        // A section's first row brings its heading into view with it.
        if (focus > 0 && rows[focus - 1].Heading != null)
            top = RowTop(rows, focus - 1);
        var bottom = RowTop(rows, focus) + HeightOf(rows[focus]);
        scroll = Clamp(rows, scroll);
        if (top < scroll)
            scroll = top;
        if (bottom > scroll + h)
            scroll = FirstTopShowing(rows, bottom);
        return Clamp(rows, scroll);
    }

    /// <summary>The scroll moved by whole rows (positive: down the list), held to the list's ends.</summary>
    public float ScrollBy(IReadOnlyList<SettingsRow> rows, float scroll, int rowsDown)
    {
        var at = TopRowAt(rows, Clamp(rows, scroll));
        return Clamp(rows, RowTop(rows, Math.Clamp(at + rowsDown, 0, Math.Max(0, rows.Count - 1))));
    }

    /// <summary>The nearest scroll that starts at a row's top and leaves no room below the last row but what whole rows
    /// cannot fill: a list that fits is not scrolled at all.</summary>
    public float Clamp(IReadOnlyList<SettingsRow> rows, float scroll)
    {
        if (rows.Count == 0)
            return 0f;
        var last = FirstTopShowing(rows, ContentHeight(rows));
        var top = RowTop(rows, TopRowAt(rows, scroll));
        return MathF.Min(top, last);
    }

    /// <summary>Whether the row lies wholly inside the list at this scroll (only those are drawn).</summary>
    public bool Shows(IReadOnlyList<SettingsRow> rows, int index, float scroll)
    {
        var top = RowTop(rows, index);
        var inside = top >= scroll - 0.5f && top + HeightOf(rows[index]) <= scroll + List.H + 0.5f;
        // A section's heading shows only with its first row.
        return inside && (rows[index].Heading == null || index + 1 >= rows.Count || Shows(rows, index + 1, scroll));
    }

    /// <summary>The first row whose top is at or below <paramref name="scroll"/>, less half a pixel.</summary>
    private int TopRowAt(IReadOnlyList<SettingsRow> rows, float scroll)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (RowTop(rows, i) >= scroll - 0.5f)
                return i;
        }
        return rows.Count - 1;
    }

    /// <summary>The smallest row top from which the list reaches down to <paramref name="bottom"/>.</summary>
    private float FirstTopShowing(IReadOnlyList<SettingsRow> rows, float bottom)
    {
        var h = List.H;
        for (var i = 0; i < rows.Count; i++)
        {
            var top = RowTop(rows, i);
            if (bottom - top <= h + 0.5f)
                return top;
        }
        return RowTop(rows, rows.Count - 1);
    }

    /// <summary>The focus if its row is wholly in view at <paramref name="scroll"/>, else the nearest row in view that
    /// can take it.</summary>
    public int FocusInView(IReadOnlyList<SettingsRow> rows, int focus, float scroll)
    {
        if (focus < 0 || focus >= rows.Count || InView(rows, focus, scroll))
            return focus;
        var step = RowTop(rows, focus) < scroll ? 1 : -1;
        for (var i = focus + step; i >= 0 && i < rows.Count; i += step)
        {
            if (InView(rows, i, scroll))
                return i;
        }
        return focus;
    }

    private bool InView(IReadOnlyList<SettingsRow> rows, int index, float scroll) => rows[index].CanFocus && Shows(rows, index, scroll);

    public (int Row, SettingsPart Part) Hit(IReadOnlyList<SettingsRow> rows, float scroll, Vector2 pointer)
    {
        var (lx, ly, lw, lh) = List;
        if (pointer.X < lx || pointer.X > lx + lw || pointer.Y < ly || pointer.Y > ly + lh)
            return (-1, SettingsPart.None);
        for (var i = 0; i < rows.Count; i++)
        {
            var r = Row(rows, i, scroll);
            if (pointer.Y < r.Y || pointer.Y > r.Y + r.H || !rows[i].CanFocus || !Shows(rows, i, scroll))
                continue;
            var c = Control(r);
            if (rows[i].Setting != null && pointer.X >= c.X && pointer.X <= c.X + c.W)
            {
                if (pointer.X < c.X + c.H)
                    return (i, SettingsPart.Less);
                if (pointer.X > c.X + c.W - c.H)
                    return (i, SettingsPart.More);
            }
            return (i, SettingsPart.Row);
        }
        return (-1, SettingsPart.None);
    }
}
