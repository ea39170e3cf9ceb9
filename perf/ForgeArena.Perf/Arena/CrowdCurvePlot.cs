/*
 * Puts two units on one chart, frame cost in milliseconds on the left axis and cost per enemy in
 * microseconds on the right, and saves it as a PNG under the repository root. Each call builds a
 * new plot and writes to the same path, so a later run replaces the picture.
 */
namespace ForgeArena.Perf.Arena;

/// <summary>Draws the crowd's frame cost, and its cost per enemy, against the number of enemies, into docs/.</summary>
internal static class CrowdCurvePlot
{
    /// <summary>
    /// Needs at least one point, because Max below throws on an empty list. The values are drawn as
    /// given, so the caller converts the units.
    /// </summary>
    public static string Write(IReadOnlyList<(int Enemies, double MedianMs, double P99Ms, double PerEnemyUs)> points)
    {
        var path = Path.Combine(Processes.PublishedGame.RepositoryRoot(), "docs", "performance-crowd-curve.png");
        var plot = new ScottPlot.Plot();
        var enemies = points.Select(p => (double)p.Enemies).ToArray();
        var median = plot.Add.Scatter(enemies, points.Select(p => p.MedianMs).ToArray());
        median.LegendText = "whole frame, median (ms, left)";
        median.LineWidth = 3;
        median.MarkerSize = 9;
        var p99 = plot.Add.Scatter(enemies, points.Select(p => p.P99Ms).ToArray());
        p99.LegendText = "whole frame, 99th percentile (ms, left)";
        p99.LineWidth = 3;
        p99.MarkerSize = 9;
        var perEnemy = plot.Add.Scatter(enemies, points.Select(p => p.PerEnemyUs).ToArray());
        perEnemy.LegendText = "median frame per enemy (us, right)";
        perEnemy.LineWidth = 3;
        perEnemy.MarkerSize = 9;
        // Without this the curve would be scaled against the left axis, in the wrong unit.
        perEnemy.Axes.YAxis = plot.Axes.Right;
        plot.Title("The arena's frame with a chasing crowd (game thread's CPU time, 60 frames a second)");
        plot.XLabel("chasing enemies");
        plot.Axes.Left.Label.Text = "milliseconds per frame";
        plot.Axes.Right.Label.Text = "microseconds per enemy";
        // Starts at zero so heights compare as ratios; a highest p99 of 4 ms puts the top at 4.6.
        plot.Axes.SetLimitsY(0, points.Max(p => p.P99Ms) * 1.15, plot.Axes.Left);
        plot.Axes.SetLimitsY(0, points.Max(p => p.PerEnemyUs) * 1.6, plot.Axes.Right);
        plot.Legend.Alignment = ScottPlot.Alignment.UpperLeft;
        plot.ShowLegend();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        plot.SavePng(path, 1000, 600);
        return path;
    }
}
