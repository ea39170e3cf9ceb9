using System.Globalization;
using System.Text;
using ForgeArena.Game.Core;
using ScottPlot;

namespace ForgeArena.Perf.Balance;

/// <summary>The difficulty curve: a markdown table with the goals checked, and its plot.</summary>
internal static class DifficultyReport
{
    public const double NaiveLateWinsGoal = 0.30;
    public const double BuiltInWinsGoal = 0.80;
    public const double FirstLevelHealthGoal = 0.95;
    public const double LastLevelHealthGoal = 0.60;

    /// <summary>The stopping player must still be up when it stops on at least this share of the seeds.</summary>
    public const double StoppedShareGoal = 0.75;

    public static (string Summary, bool Pass) Write(List<DifficultyRow> rows, int seeds, string folder)
    {
        var naiveLate = rows.Where(r => r.Level >= 6).Average(r => r.NaiveWins);
        var builtWins = rows.Average(r => r.BuiltInWins);
        var first = rows[0].BuiltInHealth;
        var last = rows[^1].BuiltInHealth;
        var hurt = rows.Count(r => r.BuiltInHealth < 0.999);
        var lostSome = rows.Count(r => r.BuiltInWins < 1);
        var checks = new (string Goal, string Figure, bool Pass)[]
        {
            ("naive player wins under 30 % of levels 6 to 10", Percent(naiveLate), naiveLate < NaiveLateWinsGoal),
            ("built-in player wins at least 80 % of all levels", Percent(builtWins), builtWins >= BuiltInWinsGoal),
            ("built-in player keeps about all its health at level 1", Percent(first), first >= FirstLevelHealthGoal),
            ("built-in player keeps under 60 % health at level 10", Percent(last), last < LastLevelHealthGoal),
            ("built-in player loses health in most levels", $"{hurt} of {rows.Count} levels", hurt > rows.Count / 2),
            ("built-in player loses some levels outright", $"{lostSome} of {rows.Count} levels", lostSome > 0),
            ("a player who never moves is knocked out from level 8 on", Percent(rows.Where(r => r.Level >= 8).Average(r => r.IdleKnockedOut)),
                rows.Where(r => r.Level >= 8).All(r => r.IdleKnockedOut >= 0.99)),
            // Counted over the seeds on which the player was still up when it stopped; most seeds must get there.
            ("a player who stops moving for 3 s is knocked out from level 8 on",
                string.Join(" / ", rows.Where(r => r.Level >= 8).Select(r => $"{r.StillOutWhenStopped} of {r.StillStopped} at {r.Level}")),
                rows.Where(r => r.Level >= 8).All(r => r.StillOutWhenStopped == r.StillStopped && r.StillStopped >= seeds * StoppedShareGoal)),
        };

        var md = new StringBuilder();
        md.AppendLine("# Difficulty by level");
        md.AppendLine();
        md.AppendLine(CultureInfo.InvariantCulture, $"Each level played headless at 60 frames a second over seeds 1 to {seeds}, with the weapon its forge order asks for.");
        md.AppendLine("Built-in: the game's own player. Naive: walks in a circle and does nothing else. Still: the built-in player");
        md.AppendLine(CultureInfo.InvariantCulture, $"letting go of the stick for {LevelTrial.StopSeconds:0} s in the thick of the fight: from {LevelTrial.StopAfterSeconds:0} s into the fight, at the first moment a wave");
        md.AppendLine(CultureInfo.InvariantCulture, $"has been on the field for {LevelTrial.WaveOnSeconds:0} s with at least {LevelTrial.ThickOfTheFight} of its enemies up (not between waves, nor while one walks in");
        md.AppendLine("or its last enemy is finished off); health lost in those seconds, and the share of all seeds knocked out in them");
        md.AppendLine("(a player knocked out before it stops counts as not knocked out), with how many of those still up when they stopped.");
        md.AppendLine(CultureInfo.InvariantCulture, $"The goal counts the players still up when they stopped, and asks that at least {StoppedShareGoal * 100:0} % of the seeds get there.");
        md.AppendLine("Idle: a player who never touches the stick; the share knocked out, and after how many seconds of the fight.");
        md.AppendLine("Health left counts a lost level as 0. Rerun: `dotnet run -c Release --project perf/ForgeArena.Perf -- balance difficulty`.");
        md.AppendLine();
        md.AppendLine("| level | weapon | enemies | built-in wins | built-in health left | clear time (s) | naive wins | naive health left | still 3 s: health lost | still 3 s: knocked out | idle: knocked out | idle: after (s) |");
        md.AppendLine("| ---: | --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var r in rows)
        {
            md.AppendLine(CultureInfo.InvariantCulture,
                $"| {r.Level} | {Arsenal.Name((Weapon)r.Weapon)} | {r.Enemies} | {Percent(r.BuiltInWins)} | {Percent(r.BuiltInHealth)} | {r.ClearSeconds:0.0} | {Percent(r.NaiveWins)} | {Percent(r.NaiveHealth)} | {Percent(r.StillHealthLost)} | {Percent(r.StillKnockedOut)} ({r.StillOutWhenStopped} of {r.StillStopped}) | {Percent(r.IdleKnockedOut)} | {(double.IsNaN(r.IdleSeconds) ? "-" : r.IdleSeconds.ToString("0.0", CultureInfo.InvariantCulture))} |");
        }
        md.AppendLine();
        md.AppendLine("| goal | figure | |");
        md.AppendLine("| --- | ---: | --- |");
        foreach (var c in checks)
            md.AppendLine(CultureInfo.InvariantCulture, $"| {c.Goal} | {c.Figure} | {(c.Pass ? "PASS" : "FAIL")} |");
        md.AppendLine();
        md.AppendLine("![difficulty curve](difficulty.png)");
        File.WriteAllText(Path.Combine(folder, "difficulty.md"), md.ToString());
        Plot(rows, Path.Combine(folder, "difficulty.png"));

        var summary = new StringBuilder("difficulty:\n");
        foreach (var c in checks)
            summary.AppendLine(CultureInfo.InvariantCulture, $"  {c.Goal}: {c.Figure} {(c.Pass ? "PASS" : "FAIL")}");
        return (summary.ToString().TrimEnd(), checks.All(c => c.Pass));
    }

    private static void Plot(List<DifficultyRow> rows, string path)
    {
        var plot = new Plot();
        var levels = rows.Select(r => (double)r.Level).ToArray();
        Line(plot, levels, rows.Select(r => r.BuiltInWins * 100).ToArray(), "built-in wins %", Colors.SeaGreen, LinePattern.Solid);
        Line(plot, levels, rows.Select(r => r.BuiltInHealth * 100).ToArray(), "built-in health left %", Colors.SeaGreen, LinePattern.Dashed);
        Line(plot, levels, rows.Select(r => r.NaiveWins * 100).ToArray(), "naive wins %", Colors.OrangeRed, LinePattern.Solid);
        Line(plot, levels, rows.Select(r => r.NaiveHealth * 100).ToArray(), "naive health left %", Colors.OrangeRed, LinePattern.Dashed);
        Line(plot, levels, rows.Select(r => r.StillHealthLost * 100).ToArray(), "health lost standing still 3 s %", Colors.SlateBlue, LinePattern.Dotted);
        Line(plot, levels, rows.Select(r => r.StillKnockedOut * 100).ToArray(), "standing still 3 s: knocked out %", Colors.DarkViolet, LinePattern.Dashed);
        Line(plot, levels, rows.Select(r => r.IdleKnockedOut * 100).ToArray(), "never moving: knocked out %", Colors.Gray, LinePattern.Dotted);
        plot.Title("Difficulty by level");
        plot.XLabel("level");
        plot.YLabel("%");
        plot.Axes.SetLimits(0.5, rows.Count + 0.5, -5, 105);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericFixedInterval(1);
        plot.Legend.Alignment = Alignment.LowerLeft;
        plot.ShowLegend();
        plot.SavePng(path, 900, 540);
    }

    private static void Line(Plot plot, double[] xs, double[] ys, string label, Color color, LinePattern pattern)
    {
        var line = plot.Add.Scatter(xs, ys, color);
        line.LegendText = label;
        line.LinePattern = pattern;
        line.LineWidth = 2.5f;
        line.MarkerSize = 7;
    }

    internal static string Percent(double share) => double.IsNaN(share) ? "-" : $"{share * 100:0} %";
}
