using System.Numerics;
using ForgeArena.Desktop.Rendering.Interface;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Desktop.Hosting;

/// <summary>
/// A small notice at the top of the screen while progress is not reaching its file (a full disk, a folder that
/// cannot be written, another copy of the game), shown as <see cref="SaveNotice"/> says: the window toast's dark pill
/// and cream letters with the settings screen's red warning mark, one short line above the game's own top row, so it
/// never meets a toast at the bottom.
/// </summary>
internal sealed class SaveNoticeDrawer(CanvasDrawer canvas)
{
    private static readonly Color4 Pill = new(0.08f, 0.07f, 0.16f, 0.86f);
    private static readonly Color4 Cream = Color4.FromHex("#FFF6E8");
    private static readonly Color4 Soft = Color4.FromHex("#CFC6F0");
    private static readonly Color4 Warning = Color4.FromHex("#FF6B6B");

    private const string Headline = "Progress not saved";

    private readonly SaveNotice _notice = new();
    private string? _reason;
    private string _detail = "";

    /// <param name="reason">Why progress is not saved, in a few words, or null to draw nothing.</param>
    /// <param name="scale">The window's interface scale, as the toast takes it.</param>
    public void Draw(string? reason, int sceneLoads, bool paused, int width, float scale)
    {
        var opacity = _notice.Opacity(reason, sceneLoads, paused, Raylib.GetTime());
        if (reason == null || opacity <= 0f)
            return;
        if (!ReferenceEquals(reason, _reason))
        {
            _reason = reason;
            _detail = Detail(reason);
        }
        var size = 13f * scale;
        var headline = canvas.MeasureText(Headline, size, bold: true);
        var detail = canvas.MeasureText(_detail, size, bold: true);
        var mark = 17f * scale;
        var pad = 8f * scale;
        var cardW = MathF.Min(width - 8f, pad + mark + 6f * scale + headline.X + 4f * scale + detail.X + 1.5f * pad);
        var cardH = 25f * scale;
        // Right of the middle, where the level badge on the left leaves room at every size.
        var x = Math.Clamp(width * 0.56f - cardW * 0.5f, 4f, width - cardW - 4f);
        var y = 3f * scale;
        canvas.DrawPanel(new Rectangle(x, y, cardW, cardH), Pill.WithAlpha(Pill.A * opacity), cardH * 0.5f);
        var markX = x + pad * 0.6f;
        var markY = y + (cardH - mark) * 0.5f;
        canvas.DrawPanel(new Rectangle(markX, markY, mark, mark), Warning.WithAlpha(opacity), mark * 0.5f);
        var bang = canvas.MeasureText("!", size, bold: true);
        canvas.DrawText("!", new Vector2(markX + (mark - bang.X) * 0.5f, markY + (mark - bang.Y) * 0.5f), size,
            Color4.White.WithAlpha(opacity), bold: true);
        var textX = markX + mark + 6f * scale;
        var textY = y + (cardH - headline.Y) * 0.5f;
        canvas.DrawText(Headline, new Vector2(textX, textY), size, Cream.WithAlpha(opacity), bold: true);
        canvas.DrawText(_detail, new Vector2(textX + headline.X + 4f * scale, textY), size, Soft.WithAlpha(opacity), bold: true);
    }

    /// <summary>The reason after the headline: "· the disk is full".</summary>
    internal static string Detail(string reason) => $"\u00b7 {reason}";
}
