/*
 * Checks which lines a GameLog keeps and which it echoes to a writer. Detail lines are kept but
 * echoed on request, and past the cap for ordinary lines a further allowance is left for warnings
 * and errors.
 */
using ForgeArena.Platform.Diagnostics;

namespace ForgeArena.Tests.Platform.Diagnostics;

public class GameLogTests
{
    [Theory]
    [InlineData(false, new[] { "forged", "warning: slow", "error: broke" })]
    [InlineData(true, new[] { "forged", "Mouse0", "warning: slow", "error: broke" })]
    public void DetailLinesAreKeptButEchoedOnlyWhenAskedFor(bool echoDetail, string[] echoed)
    {
        var echo = new StringWriter();
        var log = new GameLog(echo) { EchoDetail = echoDetail };

        log.Info("forged");
        log.Detail("Mouse0");
        log.Warning("slow");
        log.Error("broke");

        Assert.Equal(["forged", "Mouse0", "warning: slow", "error: broke"], log.Lines);
        Assert.Equal(echoed, echo.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void ALogFilledByChatterStillKeepsTheFirstErrorAndWarningsAfterIt()
    {
        var log = new GameLog();
        for (var i = 0; i < GameLog.MaxKeptLines + 500; i++)
            log.Detail("Mouse0");
        log.Info("a later note");
        log.Error("the first error");
        for (var i = 0; i < GameLog.KeptProblemsPastTheCap + 50; i++)
            log.Warning("again");

        Assert.Equal(GameLog.MaxKeptLines + GameLog.KeptProblemsPastTheCap, log.Lines.Count);
        // The chatter fills indexes 0 to MaxKeptLines - 1, so the error takes the first place of
        // the allowance.
        Assert.Equal("error: the first error", log.Lines[GameLog.MaxKeptLines]);
        Assert.DoesNotContain("a later note", log.Lines);
        // 500 detail lines, the one note, and 51 warnings: the error uses one place of the
        // allowance, so one warning more than the surplus of 50 is dropped.
        Assert.Equal(500 + 1 + 51, log.DroppedLines);
    }
}
