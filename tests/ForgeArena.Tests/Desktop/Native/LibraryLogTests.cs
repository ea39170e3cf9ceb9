/*
 * Checks which of raylib's log lines reach standard error once LibraryLog.Route is set to Warning:
 * a failed image load must arrive with its path filled in, while a playback device warning and an
 * information line must not.
 */
using ForgeArena.Desktop.Native;
using Raylib_cs;

namespace ForgeArena.Tests.Desktop.Native;

[Collection(WindowCollection.Name)]
public sealed class LibraryLogTests
{
    [Fact]
    public void TheLibrarysLinesKeepTheirValuesExceptTheOnesTheGameSaysItself()
    {
        var standardError = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            LibraryLog.Route(TraceLogLevel.Warning);
            Raylib.LoadImage("/no/such/forge-arena-file.png");
            Raylib.TraceLog(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device");
            Raylib.TraceLog(TraceLogLevel.Info, "an information line");
        }
        finally
        {
            // Console.Error belongs to the whole process, so it is put back even after an
            // exception.
            Console.SetError(standardError);
        }

        var lines = captured.ToString();
        Assert.Contains("WARNING: FILEIO: [/no/such/forge-arena-file.png] Failed to open file", lines);
        Assert.DoesNotContain("AUDIO", lines);
        Assert.DoesNotContain("information", lines);
    }
}
