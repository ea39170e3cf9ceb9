/*
 * Plays levels headless over a range of seeds and boils the outcomes down to figures for levels
 * and weapons. The command line picks the tables; each table method lists its trials, has them
 * played in parallel, groups the results by level or weapon into rows, and hands the rows to a
 * report writer that returns a summary and a pass or fail. That verdict becomes the exit code.
 * Shares and means are computed by common helpers, which settle what an empty set of plays yields.
 * Levels count from 1 and weapons from 0.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using ForgeArena.Game.Content;

namespace ForgeArena.Perf.Balance;

/// <summary>
/// Measures how hard the ten levels are and how the eight weapons compare, by playing them headless over many seeds,
/// and writes the tables (markdown) and their plots (PNG) to a folder:
/// <c>balance [difficulty|weapons|all] [--seeds N] [--first-seed N] [--jobs N] [--out FOLDER] [--level N]</c>; with
/// <c>--level</c> it plays that one level for the built-in, casual and naive players and prints their figures only.
/// </summary>
internal static class BalanceCommand
{
    /// <summary>
    /// The tables loop over levels 1 to this number, so the content needs at least as many levels
    /// and wave sets.
    /// </summary>
    public const int Levels = 10;
    public const int Weapons = 8;

    /// <summary>
    /// Exit code 0 means that what was run passed, 1 that a report failed its checks, and 2 that an
    /// argument was not understood.
    /// </summary>
    public static int Run(string[] args)
    {
        var which = "all";
        var seeds = 20;
        var firstSeed = 1;
        var only = 0;
        // At most six trials run at once by default, fewer on a machine with fewer processors;
        // --jobs overrides this.
        var jobs = Math.Min(6, Environment.ProcessorCount);
        var output = Path.Combine("docs", "balance");
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard requires a value after the option, and ++i consumes it. An option
                // given last, without its value, falls through to the default case and ends in the
                // usage message. A value that is not a whole number makes int.Parse throw.
                case "--seeds" when i + 1 < args.Length: seeds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--level" when i + 1 < args.Length: only = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--first-seed" when i + 1 < args.Length: firstSeed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--jobs" when i + 1 < args.Length: jobs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--out" when i + 1 < args.Length: output = args[++i]; break;
                case "difficulty" or "weapons" or "all": which = args[i]; break;
                default:
                    Console.Error.WriteLine($"balance: unknown argument '{args[i]}'; use [difficulty|weapons|all] [--seeds N] [--first-seed N] [--jobs N] [--out FOLDER] [--level N]");
                    return 2;
            }
        }
        Directory.CreateDirectory(output);
        // One content object is shared by all trials, which run on several threads, so a trial
        // must not modify it.
        var content = GameContent.Load(GameContent.DefaultFolder);
        var ok = true;
        if (which is "difficulty" or "all")
            ok &= only > 0 ? LevelOnly(content, only, new SeedRange(firstSeed, seeds), jobs) : Difficulty(content, new SeedRange(firstSeed, seeds), jobs, output);
        // The &= operator always evaluates its right side, so the weapons are played and reported
        // even when the difficulty part has failed.
        if (which is "weapons" or "all")
            ok &= WeaponsTable(content, new SeedRange(firstSeed, seeds), jobs, output);
        return ok ? 0 : 1;
    }

    /// <summary>
    /// Each level is played with its own target weapon by every kind of player on every seed. With
    /// 20 seeds that is 200 trials for each kind of player.
    /// </summary>
    private static bool Difficulty(GameContent content, SeedRange seeds, int jobs, string output)
    {
        var trials = new List<(int Level, int Weapon, int Seed, TrialPlayer Who)>();
        for (var level = 1; level <= Levels; level++)
        {
            // The level's Target, cast to a number, serves as the weapon index. Levels count from
            // 1 but the list from 0, hence the minus one.
            var weapon = (int)content.Levels[level - 1].Target;
            foreach (var seed in seeds.All)
            {
                foreach (var who in Enum.GetValues<TrialPlayer>())
                    trials.Add((level, weapon, seed, who));
            }
        }
        var results = Play(content, trials, jobs);
        var rows = new List<DifficultyRow>();
        for (var level = 1; level <= Levels; level++)
        {
            List<TrialResult> Of(TrialPlayer who) => results.Where(r => r.Level == level && r.Player == who).ToList();
            var built = Of(TrialPlayer.BuiltIn);
            var casual = Of(TrialPlayer.Casual);
            var naive = Of(TrialPlayer.Circling);
            var idle = Of(TrialPlayer.Still);
            // The idle player's survival time is averaged over the plays where it was knocked out,
            // since the others have no such moment. If there are none the row holds NaN, because
            // Average would throw on an empty list.
            var idleOut = idle.Where(r => r.KnockedOut).ToList();
            var all = results.Where(r => r.Level == level).ToList();
            // The biggest hit and the knock-outs from high count all players, whereas the longest
            // wait and the worst burst count just the built-in and casual ones. The spawn delay is
            // subtracted from the idle time: if it were 3 s, a knock-out at 15 s would count as
            // 12.
            rows.Add(new DifficultyRow(level, (int)content.Levels[level - 1].Target, content.WaveSets[level - 1].EnemyCount,
                new PlayerFigures(built), new PlayerFigures(casual),
                Share(naive, r => r.Won), Share(naive, r => r.KnockedOut),
                Share(idle, r => r.KnockedOut), idleOut.Count == 0 ? double.NaN : idleOut.Average(r => r.Seconds - Game.Arena.Waves.EnemyCtrl.SpawnDelay),
                all.Max(r => r.BiggestHit), all.Count(r => r.OutFromHigh), built.Concat(casual).Max(r => r.LongestWait),
                built.Concat(casual).Max(r => r.WorstBurst)));
        }
        var report = DifficultyReport.Write(rows, seeds, output);
        Console.WriteLine(report.Summary);
        return report.Pass;
    }

    /// <summary>One level's figures for the built-in and casual players, printed without tables: for trying out a change.</summary>
    private static bool LevelOnly(GameContent content, int level, SeedRange seeds, int jobs)
    {
        var weapon = (int)content.Levels[level - 1].Target;
        var trials = seeds.All.SelectMany(seed => new[] { TrialPlayer.BuiltIn, TrialPlayer.Casual, TrialPlayer.Circling }
            .Select(who => (level, weapon, seed, who))).ToList();
        var results = Play(content, trials, jobs);
        foreach (var who in new[] { TrialPlayer.BuiltIn, TrialPlayer.Casual, TrialPlayer.Circling })
        {
            // All trials here share one level and weapon, so filtering by player is enough to
            // separate the results.
            var mine = results.Where(r => r.Player == who).ToList();
            var f = new PlayerFigures(mine);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {level} {who}: wins {f.WinShare * 100:0} %, health {f.Health * 100:0} %, hits {f.HitsWhenWon:0.0}, three stars {f.ThreeStars}/{f.Wins}, knocked out {Share(mine, r => r.KnockedOut) * 100:0} %"));
        }
        // No goals are checked for a single level, so this run cannot turn the exit code into a
        // failure.
        return true;
    }

    /// <summary>
    /// Plays each weapon on each level and seed with the built-in player, so differences come from
    /// the weapon: 8 weapons, 10 levels and 20 seeds make 1600 trials.
    /// </summary>
    private static bool WeaponsTable(GameContent content, SeedRange seeds, int jobs, string output)
    {
        var trials = new List<(int Level, int Weapon, int Seed, TrialPlayer Who)>();
        for (var weapon = 0; weapon < Weapons; weapon++)
        {
            for (var level = 1; level <= Levels; level++)
            {
                foreach (var seed in seeds.All)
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
            // Narrows to the level and seed pairs that all weapons won. If one weapon loses level
            // 9 on seed 4, that pair is left out of the clear times of all eight.
            var common = mine.Where(r => wonByAll.Contains((r.Level, r.Seed))).ToList();
            // When no pair was won by all weapons, the clear time falls back to this weapon's own
            // wins, and such times are not comparable between rows. Win share and health use all
            // of its plays in either case.
            rows.Add(new WeaponRow(weapon, Share(mine, r => r.Won), MeanClear(common.Count > 0 ? common : mine), mine.Average(r => r.Health)));
        }
        var report = WeaponReport.Write(rows, seeds, output);
        Console.WriteLine(report.Summary);
        return report.Pass;
    }

    /// <summary>
    /// Runs the trials on up to the given number of threads and returns once all are done. Zero
    /// jobs is rejected by ParallelOptions, and -1 means no limit.
    /// </summary>
    private static List<TrialResult> Play(GameContent content, List<(int Level, int Weapon, int Seed, TrialPlayer Who)> trials, int jobs)
    {
        var watch = Stopwatch.StartNew();
        // Several threads add results at once, which a plain List does not support.
        var results = new ConcurrentBag<TrialResult>();
        var done = 0;
        Parallel.ForEach(trials, new ParallelOptions { MaxDegreeOfParallelism = jobs }, t =>
        {
            results.Add(LevelTrial.Run(content, t.Level, t.Weapon, t.Seed, t.Who));
            // Interlocked gives each finished trial its own number, so each multiple of 50 is
            // reported once even when threads finish together.
            var n = Interlocked.Increment(ref done);
            if (n % 50 == 0)
                Console.Error.WriteLine($"balance: {n}/{trials.Count} trials, {watch.Elapsed.TotalSeconds:0} s");
        });
        // The bag holds results in no dependable order. Sorting by the full trial key makes the
        // list the same from run to run, whichever thread finished first.
        return results.OrderBy(r => (r.Player, r.Weapon, r.Level, r.Seed)).ToList();
    }

    /// <summary>
    /// An empty list gives 0 instead of a division by zero. The cast avoids integer division: 3 of
    /// 20 gives 0.15.
    /// </summary>
    internal static double Share(List<TrialResult> results, Func<TrialResult, bool> which) =>
        results.Count == 0 ? 0 : results.Count(which) / (double)results.Count;

    /// <summary>Mean seconds from the first wave to the last kill, over the won trials.</summary>
    internal static double MeanClear(List<TrialResult> results)
    {
        // Lost trials have no clear time and are left out. NaN marks "never won", which a 0 would
        // disguise as a very fast clear.
        var won = results.Where(r => r.Won).ToList();
        return won.Count == 0 ? double.NaN : won.Average(r => r.Seconds);
    }
}

/// <summary>The seeds a table is played over: <see cref="Count"/> of them from <see cref="First"/>.</summary>
internal sealed record SeedRange(int First, int Count)
{
    /// <summary>
    /// A count of zero yields no seeds, and then the table methods throw where they take averages
    /// and maxima of empty lists, so a table needs at least one seed. A negative count makes Range
    /// throw.
    /// </summary>
    public IEnumerable<int> All => Enumerable.Range(First, Count);

    /// <summary>
    /// The last seed is included: First 1 and Count 20 end at 20.
    /// </summary>
    public int Last => First + Count - 1;
}

/// <summary>How one player fared on one level over the seeds.</summary>
internal sealed record PlayerFigures
{
    /// <summary>
    /// Health is averaged over all plays, lost ones too, while clear time and hits are averaged
    /// over wins alone and are NaN without a win. Readers of these figures must therefore expect
    /// NaN.
    /// </summary>
    public PlayerFigures(List<TrialResult> plays)
    {
        Plays = plays.Count;
        Wins = plays.Count(r => r.Won);
        ThreeStars = plays.Count(r => r.Won && r.Stars == 3);
        Health = plays.Count == 0 ? 0 : plays.Average(r => r.Health);
        ClearSeconds = BalanceCommand.MeanClear(plays);
        var won = plays.Where(r => r.Won).ToList();
        HitsWhenWon = won.Count == 0 ? double.NaN : won.Average(r => r.Hits);
    }

    public int Plays { get; }
    public int Wins { get; }
    public int ThreeStars { get; }
    public double Health { get; }
    public double ClearSeconds { get; }
    public double HitsWhenWon { get; }
    /// <summary>
    /// A fraction from 0 to 1, not a percentage; 0 when nothing was played.
    /// </summary>
    public double WinShare => Plays == 0 ? 0 : Wins / (double)Plays;
}

/// <summary>
/// The wins and knocked-out values are fractions from 0 to 1. IdleSeconds is NaN when the idle
/// player was never knocked out.
/// </summary>
internal sealed record DifficultyRow(int Level, int Weapon, int Enemies, PlayerFigures BuiltIn, PlayerFigures Casual,
    double NaiveWins, double NaiveKnockedOut, double IdleKnockedOut, double IdleSeconds, float BiggestHit, int OutFromHigh,
    double LongestWait, float WorstBurst);

/// <summary>
/// ClearSeconds is NaN for a weapon that won none of its trials.
/// </summary>
internal sealed record WeaponRow(int Weapon, double Wins, double ClearSeconds, double Health);
