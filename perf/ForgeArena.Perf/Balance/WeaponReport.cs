/*
 * Compares the weapons by how fast the built-in player clears the levels with each. Write takes
 * the median clear time, judges each weapon by its ratio to it, and builds the markdown table and
 * the console summary in the same pass over the rows. It then hands the same median to Plot, so
 * the dashed limits in the picture match the verdicts in the table. Only pace decides the pass;
 * wins and health left are shown for information.
 */
using System.Globalization;
using System.Text;
using ForgeArena.Game.Core;
using ScottPlot;

namespace ForgeArena.Perf.Balance;

/// <summary>The eight weapons side by side: a markdown table with the pace goal checked, and its plot.</summary>
internal static class WeaponReport
{
    /// <summary>No weapon clears the levels more than this many times slower or faster than the median weapon.</summary>
    public const double PaceGoal = 1.5;

    /// <summary>
    /// Needs at least one row, since the median of none throws, and a folder that exists. Rows keep
    /// the order they are given in, both in the table and in the plot.
    /// </summary>
    public static (string Summary, bool Pass) Write(List<WeaponRow> rows, SeedRange seeds, string folder)
    {
        var sorted = rows.Select(r => r.ClearSeconds).Order().ToArray();
        // Averages the two middle values, which are one and the same for an odd count. Eight
        // weapons use indexes 3 and 4; seven use index 3 twice.
        var median = (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) * 0.5;
        var md = new StringBuilder();
        md.AppendLine("# Weapons side by side");
        md.AppendLine();
        md.AppendLine(CultureInfo.InvariantCulture, $"The built-in player with each weapon on levels 1 to 10, seeds {seeds.First} to {seeds.Last}. Clear time: seconds from the first wave");
        md.AppendLine("to the last kill, over the plays (level and seed) that every weapon won. Health left counts a lost level as 0.");
        md.AppendLine("Rerun: `dotnet run -c Release --project perf/ForgeArena.Perf -- balance weapons`.");
        md.AppendLine();
        md.AppendLine("| weapon | wins | clear time (s) | against the median | health left | |");
        md.AppendLine("| --- | ---: | ---: | ---: | ---: | --- |");
        var pass = true;
        var summary = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"weapons (median clear time {median:0.0} s, goal within {PaceGoal}x):\n"));
        foreach (var r in rows)
        {
            var ratio = r.ClearSeconds / median;
            // The limit is symmetrical as a factor, not as a difference: with a median of 30 s,
            // anything from 20 s to 45 s passes.
            var ok = ratio <= PaceGoal && ratio >= 1 / PaceGoal;
            // One miss fails the whole report, but the loop goes on so that every weapon still
            // gets its line.
            pass &= ok;
            var name = Arsenal.Name((Weapon)r.Weapon);
            md.AppendLine(CultureInfo.InvariantCulture,
                $"| {name} | {DifficultyReport.Percent(r.Wins)} | {r.ClearSeconds:0.0} | {ratio:0.00}x | {DifficultyReport.Percent(r.Health)} | {(ok ? "PASS" : "FAIL")} |");
            summary.AppendLine(CultureInfo.InvariantCulture,
                $"  {name}: wins {DifficultyReport.Percent(r.Wins)}, clear {r.ClearSeconds:0.0} s ({ratio:0.00}x), health {DifficultyReport.Percent(r.Health)} {(ok ? "PASS" : "FAIL")}");
        }
        md.AppendLine();
        md.AppendLine(CultureInfo.InvariantCulture, $"Median clear time {median:0.0} s; goal: every weapon within {PaceGoal}x of it either way.");
        md.AppendLine();
        md.AppendLine("![weapons side by side](weapons.png)");
        File.WriteAllText(Path.Combine(folder, "weapons.md"), md.ToString());
        Plot(rows, median, Path.Combine(folder, "weapons.png"));
        return (summary.ToString().TrimEnd(), pass);
    }

    private static void Plot(List<WeaponRow> rows, double median, string path)
    {
        var plot = new Plot();
        var bars = new List<Bar>();
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            // Each weapon takes four units: three bars and an empty slot. The third weapon has its
            // bars at 8, 9 and 10.
            var x = i * 4.0;
            bars.Add(new Bar { Position = x, Value = r.Wins * 100, FillColor = Colors.SeaGreen });
            bars.Add(new Bar { Position = x + 1, Value = r.ClearSeconds, FillColor = Colors.SteelBlue });
            bars.Add(new Bar { Position = x + 2, Value = r.Health * 100, FillColor = Colors.Orange });
        }
        plot.Add.Bars(bars);
        // The two limits of the pace goal, to be read against the clear-time bars, whose colour
        // they share.
        plot.Add.HorizontalLine(median * PaceGoal, 1.5f, Colors.SteelBlue, LinePattern.Dashed);
        plot.Add.HorizontalLine(median / PaceGoal, 1.5f, Colors.SteelBlue, LinePattern.Dashed);
        // Puts the name under the middle bar of each group, hence the extra 1. The spacing must
        // match the one used for the bars.
        var ticks = rows.Select((r, i) => new Tick(i * 4.0 + 1, Arsenal.Name((Weapon)r.Weapon))).ToArray();
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks);
        plot.Axes.Bottom.TickLabelStyle.Rotation = -30;
        plot.Axes.Bottom.TickLabelStyle.Alignment = Alignment.UpperLeft;
        // Reserves height below the axis for the slanted names, which would otherwise be cut off.
        plot.Axes.Bottom.MinimumSize = 90;
        // The bars go in as one set with mixed colours, so the legend entries are made by hand and
        // must repeat those colours. The 1.5x in the text is typed out and has to follow PaceGoal.
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "wins %", FillColor = Colors.SeaGreen });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "clear time s (dashed: 1.5x either way of the median)", FillColor = Colors.SteelBlue });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "health left %", FillColor = Colors.Orange });
        plot.Legend.Alignment = Alignment.UpperRight;
        plot.ShowLegend();
        plot.Title("Weapons side by side");
        // Percentages and seconds share this axis: 100 % stands at 100 and 45 s at 45.
        plot.Axes.SetLimitsY(0, 130);
        plot.SavePng(path, 1000, 560);
    }
}
