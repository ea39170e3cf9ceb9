/*
 * Turns the balance rows, one per level, into three outputs: a markdown report, a plot and a short
 * console summary with an overall pass. Write first works out the figures, then judges them in one
 * list of checks, and both the goal table and the summary are printed from that list, so they
 * cannot disagree. The rows must come in level order from level 1, because some figures are picked
 * by position and others by level number. Shares run from 0 to 1 throughout and are multiplied by
 * 100 only when printed or drawn.
 */
using System.Globalization;
using System.Text;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Core;
using ScottPlot;

namespace ForgeArena.Perf.Balance;

/// <summary>The difficulty curve: a markdown table with every goal checked, and its plot.</summary>
internal static class DifficultyReport
{
    /// <summary>
    /// Lowest share of plays won, tested on each level separately and not on the average of the
    /// range. The goal texts and headings in Write spell these limits out by hand, so a changed
    /// constant needs its sentence changed too.
    /// </summary>
    public const double CasualEarlyWins = 0.90;
    public const double CasualLaterWins = 0.60;
    public const double BuiltInEarlyWins = 0.95;
    public const double BuiltInLaterWins = 0.85;
    public const double FirstLevelHealth = 0.95;
    /// <summary>
    /// Both ends count as a pass. Plot shades the same two ranges, so the picture follows these
    /// constants without further edits.
    /// </summary>
    public const double FifthLevelHealthLow = 0.65, FifthLevelHealthHigh = 0.90;
    public const double LastLevelHealthLow = 0.30, LastLevelHealthHigh = 0.60;

    /// <summary>From one level to the next the health left may rise by this much at most, and fall by this much at most.</summary>
    public const double MostRise = 0.05, MostFall = 0.20;

    /// <summary>
    /// An upper limit that must not be reached: exactly 0.20 already fails, unlike the other limits
    /// here, which may be met exactly.
    /// </summary>
    public const double NaiveWins = 0.20;
    public const double NaiveKnockedOut = 0.50;

    /// <summary>No hit takes more than this share of a full bar.</summary>
    public const double BiggestHit = 0.35;

    /// <summary>
    /// The two star goals pull in opposite directions: this one is a ceiling, so that later levels
    /// stay demanding, and the next one is a floor for the early levels.
    /// </summary>
    public const double BuiltInMostThreeStars = 0.70;
    public const double CasualLeastThreeStars = 0.50;

    /// <summary>
    /// Writes difficulty.md and difficulty.png into the folder, which must already exist, and
    /// replaces earlier copies. Needs at least five rows, since the fifth is read by index; fewer
    /// throw an exception. Pass is true only when every check holds.
    /// </summary>
    public static (string Summary, bool Pass) Write(List<DifficultyRow> rows, SeedRange seeds, string folder)
    {
        // Selects by level number with both ends included. The query is lazy and runs again at
        // each use, and a range without rows passes an All test.
        IEnumerable<DifficultyRow> Levels(int from, int to) => rows.Where(r => r.Level >= from && r.Level <= to);
        // Joins one rounded percentage per level, in row order, so a failed goal shows which level
        // missed it: 1, 0.97 and 0.88 give "100 % 97 % 88 %".
        string Each(IEnumerable<DifficultyRow> of, Func<DifficultyRow, double> figure) =>
            string.Join(" ", of.Select(r => Percent(figure(r))));

        var climb = new List<string>();
        var climbs = true;
        // Starts at the second row because each step compares a level with the one before it; ten
        // rows give nine steps.
        for (var i = 1; i < rows.Count; i++)
        {
            // Negative when health falls: from 0.90 to 0.78 is a step of -0.12, printed as -12.
            // The plus sign is added by hand because the number format only writes a minus.
            var step = rows[i].BuiltIn.Health - rows[i - 1].BuiltIn.Health;
            climb.Add($"{(step >= 0 ? "+" : "")}{step * 100:0}");
            // The tiny margin keeps a step of exactly 5 up or 20 down from failing through
            // floating-point rounding in the subtraction.
            climbs &= step <= MostRise + 1e-9 && step >= -MostFall - 1e-9;
        }
        // Pools the wins of all the levels before dividing, so a level with more wins weighs more.
        // With 8 of 10 and 12 of 30 the result is 20 / 40 = 0.50, not the 0.60 that averaging the
        // two shares would give.
        double Stars(IEnumerable<DifficultyRow> of, Func<DifficultyRow, PlayerFigures> who)
        {
            var wins = of.Sum(r => who(r).Wins);
            // No wins gives 0 and not NaN, which meets the ceiling for the built-in player but
            // misses the floor for the casual one.
            return wins == 0 ? 0 : of.Sum(r => who(r).ThreeStars) / (double)wins;
        }
        var first = rows[0].BuiltIn.Health;
        // Taken by position: index 4 is level 5 only while the rows start at level 1 without gaps.
        // Likewise the last row stands for level 10.
        var fifth = rows[4].BuiltIn.Health;
        var last = rows[^1].BuiltIn.Health;
        var biggest = rows.Max(r => r.BiggestHit);
        var builtInStars = Stars(Levels(6, 10), r => r.BuiltIn);
        var casualStars = Stars(Levels(1, 3), r => r.Casual);
        // Each entry holds the goal's wording, the figure as printed and the verdict. Verdicts use
        // the unrounded values, so a share of 0.896 prints as 90 % and still misses a 90 % goal.
        // The biggest hit gets a wider margin than the health steps because the trials measure
        // hits in single precision.
        var checks = new (string Goal, string Figure, bool Pass)[]
        {
            ("casual player wins at least 90 % of each of levels 1 to 3", Each(Levels(1, 3), r => r.Casual.WinShare),
                Levels(1, 3).All(r => r.Casual.WinShare >= CasualEarlyWins)),
            ("casual player wins at least 60 % of each of levels 4 to 10", Each(Levels(4, 10), r => r.Casual.WinShare),
                Levels(4, 10).All(r => r.Casual.WinShare >= CasualLaterWins)),
            ("built-in player wins at least 95 % of each of levels 1 to 5", Each(Levels(1, 5), r => r.BuiltIn.WinShare),
                Levels(1, 5).All(r => r.BuiltIn.WinShare >= BuiltInEarlyWins)),
            ("built-in player wins at least 85 % of each of levels 6 to 10", Each(Levels(6, 10), r => r.BuiltIn.WinShare),
                Levels(6, 10).All(r => r.BuiltIn.WinShare >= BuiltInLaterWins)),
            ("built-in player keeps at least 95 % health at level 1", Percent(first), first >= FirstLevelHealth),
            ("built-in player keeps 65 to 90 % health at level 5", Percent(fifth), fifth >= FifthLevelHealthLow && fifth <= FifthLevelHealthHigh),
            ("built-in player keeps 30 to 60 % health at level 10", Percent(last), last >= LastLevelHealthLow && last <= LastLevelHealthHigh),
            ("health left climbs down: at most 5 points up and 20 down from a level to the next", string.Join(" ", climb), climbs),
            ("naive player wins under 20 % of each of levels 4 to 10", Each(Levels(4, 10), r => r.NaiveWins),
                Levels(4, 10).All(r => r.NaiveWins < NaiveWins)),
            ("naive player is knocked out (not timed out) in at least half of its plays of each of levels 5 to 10",
                Each(Levels(5, 10), r => r.NaiveKnockedOut), Levels(5, 10).All(r => r.NaiveKnockedOut >= NaiveKnockedOut)),
            ("no single blow, dash, splash or slam takes more than 35 % of a full bar", Percent(biggest), biggest <= BiggestHit + 1e-6),
            ("one hit knocks out only a hero already at 35 % or less", $"{rows.Sum(r => r.OutFromHigh)} knock-outs from higher",
                rows.All(r => r.OutFromHigh == 0)),
            ("built-in player earns three stars on at most 70 % of its wins at levels 6 to 10", Percent(builtInStars),
                builtInStars <= BuiltInMostThreeStars),
            ("casual player earns three stars on at least half of its wins at levels 1 to 3", Percent(casualStars),
                casualStars >= CasualLeastThreeStars),
        };

        var md = new StringBuilder();
        md.AppendLine("# Difficulty by level");
        md.AppendLine();
        // The invariant culture keeps a decimal point in the numbers whatever the machine's
        // settings, so reports from different machines can be compared.
        md.AppendLine(CultureInfo.InvariantCulture,
            $"Each level played headless at 60 frames a second over seeds {seeds.First} to {seeds.Last}, with the weapon its forge order asks for,");
        md.AppendLine("by four players:");
        md.AppendLine();
        // These descriptions are plain text that repeats the behaviour of the trial players, such
        // as the four-second circle in LevelTrial. They do not follow the code, so edit them
        // together with it.
        md.AppendLine("- **Built-in**: the game's own player. It looks at the field ten times a second as it is, and weighs sixteen");
        md.AppendLine("  headings two moves ahead (each move 0.3 s), keeping out of every reach, lane and marked ring.");
        md.AppendLine("- **Casual**: stands in for a person at the keyboard. It is the built-in player with a reaction time of");
        md.AppendLine("  0.25 s: it sees the field as it was a quarter of a second ago, re-plans four times a second, and looks no");
        md.AppendLine("  further ahead than the one move it makes.");
        md.AppendLine("- **Naive**: walks in a circle of some thirteen metres' radius, one turn every four seconds, and does nothing else.");
        md.AppendLine(CultureInfo.InvariantCulture,
            $"- **Idle**: never touches the stick. A play not decided after {LevelTrial.MaxSeconds:0} s is timed out.");
        md.AppendLine();
        md.AppendLine("Health left counts a lost level as 0. Three stars: the share of the wins that earned all three (the win, the");
        md.AppendLine(CultureInfo.InvariantCulture,
            $"order forged, and a clean fight: at most {Game.Arena.Hud.LevelStars.CleanFightBlows} blows taken, a heavy hit counting its blows). Hits: the mean number of hits taken in a won level. Biggest hit: the most one blow,");
        md.AppendLine(CultureInfo.InvariantCulture,
            $"dash, splash or slam took from any player (every heavy hit is held to {EnemyAttack.MostBlowsAtOnce} blows of {EnemyAttack.DamagePerBlow * 100:0} %). Longest wait: the longest stretch");
        md.AppendLine("without a kill in any built-in or casual play, seconds: a fight that does not stall. Worst half second: the most");
        md.AppendLine("health the built-in or casual player lost within half a second, however many hits (rings of goo never overlap).");
        md.AppendLine("Rerun: `dotnet run -c Release --project perf/ForgeArena.Perf -- balance difficulty [--first-seed N]`.");
        md.AppendLine();
        // The header, the alignment row below it and the row template in the loop must list the
        // same eighteen columns in the same order, or the table shifts or stops rendering.
        md.AppendLine("| level | weapon | enemies | built-in wins | built-in health left | built-in hits | built-in three stars | clear time (s) | casual wins | casual health left | casual three stars | naive wins | naive knocked out | idle knocked out | idle after (s) | biggest hit | worst half second | longest wait (s) |");
        md.AppendLine("| ---: | --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var r in rows)
        {
            var b = r.BuiltIn;
            var c = r.Casual;
            // Averages that have no plays behind them arrive as NaN and show as a dash, through
            // Number and Percent.
            md.AppendLine(CultureInfo.InvariantCulture,
                $"| {r.Level} | {Arsenal.Name((Weapon)r.Weapon)} | {r.Enemies} | {Percent(b.WinShare)} | {Percent(b.Health)} | {Number(b.HitsWhenWon)} | {Percent(StarShare(b))} | {Number(b.ClearSeconds)} | {Percent(c.WinShare)} | {Percent(c.Health)} | {Percent(StarShare(c))} | {Percent(r.NaiveWins)} | {Percent(r.NaiveKnockedOut)} | {Percent(r.IdleKnockedOut)} | {Number(r.IdleSeconds)} | {Percent(r.BiggestHit)} | {Percent(r.WorstBurst)} | {Number(r.LongestWait)} |");
        }
        md.AppendLine();
        md.AppendLine("| goal | figure | |");
        md.AppendLine("| --- | ---: | --- |");
        foreach (var c in checks)
            md.AppendLine(CultureInfo.InvariantCulture, $"| {c.Goal} | {c.Figure} | {(c.Pass ? "PASS" : "FAIL")} |");
        md.AppendLine();
        // A relative link, which works because the plot is saved under this name in the same
        // folder as the report.
        md.AppendLine("![difficulty curve](difficulty.png)");
        File.WriteAllText(Path.Combine(folder, "difficulty.md"), md.ToString());
        Plot(rows, Path.Combine(folder, "difficulty.png"));

        // Repeats the verdicts for the console, one indented line per goal; the last line break is
        // trimmed before returning.
        var summary = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"difficulty (seeds {seeds.First} to {seeds.Last}):\n"));
        foreach (var c in checks)
            summary.AppendLine(CultureInfo.InvariantCulture, $"  {c.Goal}: {c.Figure} {(c.Pass ? "PASS" : "FAIL")}");
        return (summary.ToString().TrimEnd(), checks.All(c => c.Pass));
    }

    /// <summary>
    /// Three-star wins as a share of one player's wins on one level. NaN for no wins makes the
    /// table show a dash, where Stars would count 0.
    /// </summary>
    private static double StarShare(PlayerFigures who) => who.Wins == 0 ? double.NaN : who.ThreeStars / (double)who.Wins;

    private static void Plot(List<DifficultyRow> rows, string path)
    {
        var plot = new Plot();
        var levels = rows.Select(r => (double)r.Level).ToArray();
        // The bands go in before the lines so that the lines are drawn on top of them.
        Band(plot, 5, FifthLevelHealthLow, FifthLevelHealthHigh);
        Band(plot, 10, LastLevelHealthLow, LastLevelHealthHigh);
        Line(plot, levels, rows.Select(r => r.BuiltIn.WinShare * 100).ToArray(), "built-in wins %", Colors.SeaGreen, LinePattern.Solid);
        Line(plot, levels, rows.Select(r => r.BuiltIn.Health * 100).ToArray(), "built-in health left %", Colors.SeaGreen, LinePattern.Dashed);
        Line(plot, levels, rows.Select(r => r.Casual.WinShare * 100).ToArray(), "casual wins %", Colors.SteelBlue, LinePattern.Solid);
        Line(plot, levels, rows.Select(r => r.Casual.Health * 100).ToArray(), "casual health left %", Colors.SteelBlue, LinePattern.Dashed);
        Line(plot, levels, rows.Select(r => r.NaiveWins * 100).ToArray(), "naive wins %", Colors.OrangeRed, LinePattern.Solid);
        Line(plot, levels, rows.Select(r => r.NaiveKnockedOut * 100).ToArray(), "naive knocked out %", Colors.OrangeRed, LinePattern.Dotted);
        Line(plot, levels, rows.Select(r => r.IdleKnockedOut * 100).ToArray(), "never moving: knocked out %", Colors.Gray, LinePattern.Dotted);
        plot.Title("Difficulty by level (shaded: the health left the built-in player should keep)");
        plot.XLabel("level");
        plot.YLabel("%");
        // Half a level of space on both sides keeps the end markers whole: ten rows give 0.5 to
        // 10.5. The 5 points above and below do the same for values at 0 and 100 %.
        plot.Axes.SetLimits(0.5, rows.Count + 0.5, -5, 105);
        // One tick per level; automatic ticks could fall between levels.
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericFixedInterval(1);
        plot.Legend.Alignment = Alignment.LowerLeft;
        plot.ShowLegend();
        plot.SavePng(path, 900, 560);
    }

    /// <summary>
    /// Shades the target range for health left around one level. Level 5 with 0.65 to 0.90 becomes
    /// a box from 4.7 to 5.3 across and 65 to 90 up.
    /// </summary>
    private static void Band(Plot plot, int level, double low, double high)
    {
        var band = plot.Add.Rectangle(level - 0.3, level + 0.3, low * 100, high * 100);
        band.FillColor = Colors.SeaGreen.WithAlpha(0.18);
        band.LineColor = Colors.SeaGreen.WithAlpha(0.4);
    }

    /// <summary>
    /// Adds one curve with its legend entry. The values must already be percentages and match the
    /// levels one to one; colour tells the players apart and the pattern tells their figures apart.
    /// </summary>
    private static void Line(Plot plot, double[] xs, double[] ys, string label, Color color, LinePattern pattern)
    {
        var line = plot.Add.Scatter(xs, ys, color);
        line.LegendText = label;
        line.LinePattern = pattern;
        line.LineWidth = 2.5f;
        line.MarkerSize = 7;
    }

    private static string Number(double value) =>
        double.IsNaN(value) ? "-" : value.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Rounds to a whole percentage for display only, with a dash for NaN. WeaponReport uses it
    /// too, so a change here alters both reports.
    /// </summary>
    internal static string Percent(double share) => double.IsNaN(share) ? "-" : $"{share * 100:0} %";
}
