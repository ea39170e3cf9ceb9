namespace ForgeArena.Desktop.CommandLine;

/// <summary>The process exit codes of forge-arena.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadUsage = 2;
    public const int NoDisplay = 3;
}
