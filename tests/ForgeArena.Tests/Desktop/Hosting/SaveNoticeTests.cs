using ForgeArena.Desktop.Hosting;

namespace ForgeArena.Tests.Desktop.Hosting;

public sealed class SaveNoticeTests
{
    private const string DiskFull = "the disk is full";

    [Fact]
    public void TheNoticeShowsWhenSavingStopsFadesAndShowsAgainAfterEachSceneChangeAndWhilePaused()
    {
        var notice = new SaveNotice();

        Assert.Equal(0f, notice.Opacity(null, 1, paused: false, now: 0));
        Assert.Equal(1f, notice.Opacity(DiskFull, 1, paused: false, now: 10));
        Assert.Equal(1f, notice.Opacity(DiskFull, 1, paused: false, now: 10 + SaveNotice.ShownSeconds - SaveNotice.FadeSeconds));
        Assert.InRange(notice.Opacity(DiskFull, 1, paused: false, now: 10 + SaveNotice.ShownSeconds - 0.3), 0.1f, 0.9f);
        Assert.Equal(0f, notice.Opacity(DiskFull, 1, paused: false, now: 30));
        Assert.Equal(1f, notice.Opacity(DiskFull, 1, paused: true, now: 31));

        // The arena opens: the notice is back for a while, and so after the next scene.
        Assert.Equal(1f, notice.Opacity(DiskFull, 2, paused: false, now: 40));
        Assert.Equal(0f, notice.Opacity(DiskFull, 2, paused: false, now: 60));
        Assert.Equal(1f, notice.Opacity(DiskFull, 3, paused: false, now: 61));

        // Saved again: gone, and a new failure later shows it afresh.
        Assert.Equal(0f, notice.Opacity(null, 3, paused: false, now: 62));
        Assert.Equal(1f, notice.Opacity(new string(DiskFull), 3, paused: false, now: 63));
    }
}
