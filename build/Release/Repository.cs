namespace ForgeArena.Release;

internal static class Repository
{
    /// <summary>The repository's top folder: the nearest folder above the running command that holds the solution.</summary>
    public static string Root()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "ForgeArena.slnx")))
                    return folder.FullName;
            }
        }
        throw new ReleaseException("run the release command inside the game's repository");
    }
}
