namespace ForgeArena.Desktop.CommandLine;

/// <summary>
/// One command-line option: its name, the placeholder of its value (null for a flag), its help line,
/// and how it changes the options. <see cref="Apply"/> returns null when the value is not what
/// <see cref="Expects"/> describes.
/// </summary>
internal sealed record OptionDefinition(
    string Name,
    string? ValueName,
    string Summary,
    string Expects,
    Func<LaunchOptions, string, LaunchOptions?> Apply,
    bool WindowOnly = false)
{
    public bool IsFlag => ValueName is null;

    public string Usage => IsFlag ? Name : $"{Name} {ValueName}";
}
