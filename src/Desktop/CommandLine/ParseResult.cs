/*
 * Carries the outcome of a parse; the private constructor leaves Ok and Fail as the ways in, and
 * their null checks keep exactly one of Options and Error set.
 */
using System.Diagnostics.CodeAnalysis;

namespace ForgeArena.Desktop.CommandLine;

/// <summary>Either the parsed options or a one-line error for stderr (exit code <see cref="ExitCodes.BadUsage"/>).</summary>
public sealed record ParseResult
{
    private ParseResult(LaunchOptions? options, string? error)
    {
        Options = options;
        Error = error;
    }

    public LaunchOptions? Options { get; }
    public string? Error { get; }

    /// <summary>
    /// The attributes let callers use Options or Error without null checks after testing IsOk.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Options))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool IsOk => Options is not null;

    public static ParseResult Ok(LaunchOptions options) => new(options ?? throw new ArgumentNullException(nameof(options)), null);

    public static ParseResult Fail(string error) => new(null, error ?? throw new ArgumentNullException(nameof(error)));
}
