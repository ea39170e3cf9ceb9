/*
 * Checks how command-line arguments become release options. Parsing returns a pair: on success the
 * error is null, and on bad input the options are null and the error is a single line, so callers
 * can tell the cases apart without catching an exception.
 */
using ForgeArena.Release;

namespace ForgeArena.Tests.Release;

public class ReleaseOptionsTests
{
    [Fact]
    public void WithoutOptionsEveryTargetIsBuiltIntoTheRepositorysArtifacts()
    {
        var (options, error) = ReleaseOptions.Parse([], "/repo");

        Assert.Null(error);
        Assert.Equal(["linux-x64", "win-x64", "osx-arm64", "osx-x64"], options!.Targets.Select(t => t.RuntimeId));
        Assert.Equal(Path.Combine("/repo", "artifacts"), options.OutputFolder);
        Assert.Equal(ReleaseOptions.DefaultRuntimeVersion, options.RuntimeVersion);
    }

    [Fact]
    public void ChosenTargetsAreBuiltOnceEachInTheOrderGiven()
    {
        var (options, _) = ReleaseOptions.Parse(["--target", "osx-arm64", "--target", "linux-x64", "--target", "osx-arm64"], "/repo");

        // The repeated target is dropped and keeps its first position, so osx-arm64 stays ahead of
        // linux-x64.
        Assert.Equal(["osx-arm64", "linux-x64"], options!.Targets.Select(t => t.RuntimeId));
        Assert.Equal("ForgeArena-0.2.0-osx-arm64.zip", options.Targets[0].ArchiveName("0.2.0"));
        Assert.Equal("ForgeArena-0.2.0-linux-x64.tar.gz", options.Targets[1].ArchiveName("0.2.0"));
    }

    [Theory]
    [InlineData("--target linux-arm64", "unknown target 'linux-arm64'")]
    [InlineData("--target", "--target needs a value")]
    [InlineData("--runtime-version latest", "--runtime-version takes a version such as")]
    [InlineData("--fast", "unknown option '--fast'")]
    public void ABadOptionIsOneLineAndNoOptions(string line, string message)
    {
        // Splitting at spaces turns "--target" into a single argument, which is how the missing
        // value is produced.
        var (options, error) = ReleaseOptions.Parse(line.Split(' '), "/repo");

        Assert.Null(options);
        // Only the start is compared, so the message may go on, for instance with an example
        // version.
        Assert.StartsWith(message, error);
        Assert.DoesNotContain('\n', error!);
    }
}
