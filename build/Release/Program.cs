using ForgeArena.Release;

// The release command: from a clean clone, the archives a player downloads, one for each desktop, in artifacts/.
var repository = Repository.Root();
var (options, error) = ReleaseOptions.Parse(args, repository);
if (options is null)
{
    if (error is null)
    {
        Console.Write(ReleaseOptions.Usage);
        return 0;
    }
    Console.Error.WriteLine($"release: {error}");
    return 2;
}

try
{
    new ReleaseBuild(repository, options, Console.Out).Run();
    return 0;
}
catch (ReleaseException e)
{
    Console.Error.WriteLine($"release: {e.Message}");
    return 1;
}
