using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ForgeArena.Desktop.Native;

/// <summary>
/// Sends what native libraries print to standard error into the void while it is held, so a probe that fails says
/// its one line through the game and not several of its own.
/// </summary>
internal sealed class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private readonly int _saved = -1;

    private QuietStandardError()
    {
        try
        {
            Console.Error.Flush();
            var sink = Open("/dev/null", WriteOnly);
            if (sink < 0)
                return;
            _saved = Dup(StandardError);
            if (_saved >= 0 && Dup2(sink, StandardError) < 0)
            {
                // Standard error was never sent away, so there is nothing to bring back.
                CloseQuietly(_saved);
                _saved = -1;
            }
            CloseQuietly(sink);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _saved = -1;
        }
    }

    public static QuietStandardError Hold() => new();

    public void Dispose()
    {
        if (_saved < 0)
            return;
        var restored = Dup2(_saved, StandardError);
        Debug.Assert(restored == StandardError, "Standard error could not be brought back.");
        CloseQuietly(_saved);
    }

    // A descriptor of our own that fails to close has nothing left to lose: the process goes on without it.
    private static void CloseQuietly(int descriptor)
    {
        var closed = Close(descriptor);
        Debug.Assert(closed == 0, "A descriptor failed to close.");
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Dup(int descriptor);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int Dup2(int from, int to);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
