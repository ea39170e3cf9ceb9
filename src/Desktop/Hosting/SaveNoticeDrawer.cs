using System.Numerics;
using ForgeArena.Desktop.Pause;
using ForgeArena.Desktop.Rendering.Interface;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Desktop.Hosting;

/// <summary>
/// A small notice at the top of the screen while progress is not reaching its file (a full disk, a folder that
/// cannot be written, another copy of the game), shown as <see cref="SaveNotice"/> says: the settings screen's warning
/// mark on a card of the pause menu's colours, one short line above the game's own top row and right of its level
/// badge.
/// </summary>
internal sealed class SaveNoticeDrawer(CanvasDrawer canvas)
{
    private static readonly Color4 Card = Color4.FromHex("#3B2F63");
    private static readonly Color4 CardEdge = Color4.FromHex("#6B5BA8");
    private static readonly Color4 Warning = Color4.FromHex("#FF6B6B");
    private static readonly Color4 Soft = Color4.FromHex("#CFC6F0");

    private const string Headline = "Progress not saved";

    private readonly SaveNotice _notice = new();
    private string? _reason;
    private string _detail = "";

    /// <param name="reason">Why progress is not saved, in a few words, or null to draw nothing.</param>
    public void Draw(string? reason, int sceneLoads, bool paused, int width, int height, float interfaceScale)
    {
        var opacity = _notice.Opacity(reason, sceneLoads, paused, Raylib.GetTime());
        if (reason == null || opacity <= 0f)
            return;
        if (!ReferenceEquals(reason, _reason))
        {
            _reason = reason;
            _detail = Detail(reason);
        }
        var s = MathF.Max(0.3f, MathF.Min(PauseMenu.Scale(width, height) * interfaceScale, width / 400f));
        var size = 13f * s;
        var headline = canvas.MeasureText(Headline, size, bold: true);
        var detail = canvas.MeasureText(_detail, size);
        var mark = 17f * s;
        var pad = 6f * s;
        var cardW = MathF.Min(width - 8f, pad + mark + 6f * s + headline.X + 4f * s + detail.X + 3f * pad);
        var cardH = 25f * s;
        var x = Math.Clamp(width * 0.56f - cardW * 0.5f, 4f, width - cardW - 4f);
        var y = 3f * s;
        canvas.DrawPanel(new Rectangle(x - 2f * s, y - 2f * s, cardW + 4f * s, cardH + 4f * s), CardEdge.WithAlpha(opacity), (cardH + 4f * s) * 0.5f);
        canvas.DrawPanel(new Rectangle(x, y, cardW, cardH), Card.WithAlpha(opacity), cardH * 0.5f);
        var markX = x + pad;
        var markY = y + (cardH - mark) * 0.5f;
        canvas.DrawPanel(new Rectangle(markX, markY, mark, mark), Warning.WithAlpha(opacity), mark * 0.5f);
        var bang = canvas.MeasureText("!", size, bold: true);
        var ink = Color4.White.WithAlpha(opacity);
        canvas.DrawText("!", new Vector2(markX + (mark - bang.X) * 0.5f, markY + (mark - bang.Y) * 0.5f), size, ink, bold: true);
        var textX = markX + mark + 6f * s;
        var textY = y + (cardH - headline.Y) * 0.5f;
        canvas.DrawText(Headline, new Vector2(textX, textY), size, ink, bold: true);
        canvas.DrawText(_detail, new Vector2(textX + headline.X + 4f * s, textY), size, Soft.WithAlpha(opacity));
    }

    /// <summary>The reason after the headline: "· the disk is full".</summary>
    internal static string Detail(string reason) => $"\u00b7 {reason}";
}
