using System.Globalization;

namespace ForgeArena.Perf;

/// <summary>
/// The game's performance goals: each benchmark checks its figures here, which prints the goal beside the figure with
/// PASS or FAIL; the program's exit code says whether any goal was missed.
/// </summary>
internal static class Goals
{
    private static readonly List<string> Missed = new();

    public static IReadOnlyList<string> MissedGoals => Missed;

    /// <summary>A figure that must not exceed <paramref name="limit"/>.</summary>
    public static bool AtMost(string goal, double figure, double limit, string unit) =>
        Report(goal, figure, $"<= {Format(limit)} {unit}", figure <= limit, unit);

    /// <summary>A figure that must reach <paramref name="floor"/>.</summary>
    public static bool AtLeast(string goal, double figure, double floor, string unit) =>
        Report(goal, figure, $">= {Format(floor)} {unit}", figure >= floor, unit);

    private static bool Report(string goal, double figure, string target, bool met, string unit)
    {
        Console.WriteLine($"GOAL {goal}: {Format(figure)} {unit} (goal {target}) {(met ? "PASS" : "FAIL")}");
        if (!met)
            Missed.Add(goal);
        return met;
    }

    private static string Format(double value) =>
        Math.Abs(value) >= 100 ? value.ToString("0", CultureInfo.InvariantCulture)
        : Math.Abs(value) >= 10 ? value.ToString("0.0", CultureInfo.InvariantCulture)
        : value.ToString("0.00", CultureInfo.InvariantCulture);
}
