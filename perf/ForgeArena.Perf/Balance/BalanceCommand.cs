using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using ForgeArena.Game.Content;

namespace ForgeArena.Perf.Balance;

/// <summary>
/// Measures how hard the ten levels are and how the eight weapons compare, by playing them headless over many seeds,
/// and writes the tables (markdown) and their plots (PNG) to a folder:
/// <c>balance [difficulty|weapons|all] [--seeds N] [--jobs N] [--out FOLDER]</c>.
/// </summary>
internal static class BalanceCommand
{
    public const int Levels = 10;
    public const int Weapons = 8;

    public static int Run(string[] args)
    {
        var which = "all";
        var seeds = 20;
        var jobs = Math.Min(6, Environment.ProcessorCount);
        var output = Path.Combine("docs", "balance");
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--seeds" when i + 1 < args.Length: seeds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--jobs" when i + 1 < args.Length: jobs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--out" when i + 1 < args.Length: output = args[++i]; break;
                case "difficulty" or "weapons" or "all": which = args[i]; break;
                default:
                    Console.Error.WriteLine($"balance: unknown argument '{args[i]}'; use [difficulty|weapons|all] [--seeds N] [--jobs N] [--out FOLDER]");
                    return 2;
            }
        }
        Directory.CreateDirectory(output);
        var content = GameContent.Load(GameContent.DefaultFolder);
        var ok = true;
        if (which is "difficulty" or "all")
            ok &= Difficulty(content, seeds, jobs, output);
        if (which is "weapons" or "all")
            ok &= WeaponsTable(content, seeds, jobs, output);
        return ok ? 0 : 1;
    }

    private static bool Difficulty(GameContent content, int seeds, int jobs, string output)
    {
        var trials = new List<(int Level, int Weapon, int Seed, TrialPlayer Who)>();
        for (var level = 1; level <= Levels; level++)
        {
            var weapon = (int)content.Levels[level - 1].Target;
            for (var seed = 1; seed <= seeds; seed++)
            {
                foreach (var who in Enum.GetValues<TrialPlayer>())
                    trials.Add((level, weapon, seed, who));
            }
        }
        var results = Play(content, trials, jobs);
        var rows = new List<DifficultyRow>();
        for (var level = 1; level <= Levels; level++)
        {
            var built = results.Where(r => r.Level == level && r.Player == TrialPlayer.BuiltIn).ToList();
            var naive = results.Where(r => r.Level == level && r.Player == TrialPlayer.Circling).ToList();
            var still = results.Where(r => r.Level == level && r.Player == TrialPlayer.Stopping).ToList();
            var idle = results.Where(r => r.Level == level && r.Player == TrialPlayer.Still).ToList();
            var idleOut = idle.Where(r => !r.Won && r.Health <= 0f).ToList();
            rows.Add(new DifficultyRow(level, (int)content.Levels[level - 1].Target, content.WaveSets[level - 1].EnemyCount,
                Share(built, r => r.Won), built.Average(r => r.Health), MeanClear(built),
                Share(naive, r => r.Won), naive.Average(r => r.Health), Share(still, r => r.KnockedOutWhileStill),
                still.Average(r => (double)r.HealthLostWhileStill), Share(idle, r => !r.Won && r.Health <= 0f),
                idleOut.Count == 0 ? double.NaN : idleOut.Average(r => r.Seconds - Game.Arena.Waves.EnemyCtrl.SpawnDelay),
                still.Count(r => r.Stopped), still.Count(r => r.Stopped && r.KnockedOutWhileStill)));
        }
        var report = DifficultyReport.Write(rows, seeds, output);
        Console.WriteLine(report.Summary);
        return report.Pass;
    }

    private static bool WeaponsTable(GameContent content, int seeds, int jobs, string output)
    {
        var trials = new List<(int Level, int Weapon, int Seed, TrialPlayer Who)>();
        for (var weapon = 0; weapon < Weapons; weapon++)
        {
            for (var level = 1; level <= Levels; level++)
            {
                for (var seed = 1; seed <= seeds; seed++)
                    trials.Add((level, weapon, seed, TrialPlayer.BuiltIn));
            }
        }
        var results = Play(content, trials, jobs);
        // Clear times are compared on the plays every weapon won, so a weapon that only wins the easy levels does not
        // look quick for it.
        var wonByAll = results.GroupBy(r => (r.Level, r.Seed)).Where(g => g.All(r => r.Won)).Select(g => g.Key).ToHashSet();
        var rows = new List<WeaponRow>();
        for (var weapon = 0; weapon < Weapons; weapon++)
        {
            var mine = results.Where(r => r.Weapon == weapon).ToList();
            var common = mine.Where(r => wonByAll.Contains((r.Level, r.Seed))).ToList();
            rows.Add(new WeaponRow(weapon, Share(mine, r => r.Won), MeanClear(common.Count > 0 ? common : mine), mine.Average(r => r.Health)));
        }
        var report = WeaponReport.Write(rows, seeds, output);
        Console.WriteLine(report.Summary);
        return report.Pass;
    }

    private static List<TrialResult> Play(GameContent content, List<(int Level, int Weapon, int Seed, TrialPlayer Who)> trials, int jobs)
    {
        var watch = Stopwatch.StartNew();
        var results = new ConcurrentBag<TrialResult>();
        var done = 0;
        Parallel.ForEach(trials, new ParallelOptions { MaxDegreeOfParallelism = jobs }, t =>
        {
            results.Add(LevelTrial.Run(content, t.Level, t.Weapon, t.Seed, t.Who));
            var n = Interlocked.Increment(ref done);
            if (n % 50 == 0)
                Console.Error.WriteLine($"balance: {n}/{trials.Count} trials, {watch.Elapsed.TotalSeconds:0} s");
        });
        return results.OrderBy(r => (r.Player, r.Weapon, r.Level, r.Seed)).ToList();
    }

    private static double Share(List<TrialResult> results, Func<TrialResult, bool> which) =>
        results.Count == 0 ? 0 : results.Count(which) / (double)results.Count;

    /// <summary>Mean seconds from the first wave to the last kill, over the won trials.</summary>
    private static double MeanClear(List<TrialResult> results)
    {
        var won = results.Where(r => r.Won).ToList();
        return won.Count == 0 ? double.NaN : won.Average(r => r.Seconds);
    }
}

internal sealed record DifficultyRow(int Level, int Weapon, int Enemies, double BuiltInWins, double BuiltInHealth, double ClearSeconds,
    double NaiveWins, double NaiveHealth, double StillKnockedOut, double StillHealthLost, double IdleKnockedOut,
    double IdleSeconds, int StillStopped, int StillOutWhenStopped);

internal sealed record WeaponRow(int Weapon, double Wins, double ClearSeconds, double Health);
