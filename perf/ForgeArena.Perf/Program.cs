/*
 * Picks one job from the first command-line argument and turns its outcome into the exit code. The
 * named tools at the top take the remaining arguments and return their own code at once. With no
 * argument or "all", SeparateProcesses starts this program again for each benchmark, and each
 * child comes back here with one name. That benchmark runs in this process, and the goals left in
 * Goals.MissedGoals decide between 0 and 1.
 */
using ForgeArena.Perf;

// The window benchmark opens a window and takes its own options.
if (args.FirstOrDefault() == "window-draw")
    return ForgeArena.Perf.Rendering.WindowDrawBenchmark.Run(args[1..]);
if (args.FirstOrDefault() == "window-crowd")
    return ForgeArena.Perf.Rendering.CrowdDrawBenchmark.Run(args[1..]);
if (args.FirstOrDefault() == "forge-icons")
    return ForgeArena.Perf.Interface.ForgeIconsBenchmark.Run(args[1..]);
if (args.FirstOrDefault() == "gallery-forge")
    return ForgeArena.Perf.Art.ForgeGallery.Run(args[1..]);
if (args.FirstOrDefault() == "settings-gallery")
    return ForgeArena.Perf.Interface.SettingsGallery.Run(args[1..]);
// The soak plays a thousand levels, minutes of work: only when asked for by name.
if (args.FirstOrDefault() == "soak")
    return ForgeArena.Perf.Soak.SoakRun.Run(args[1..]);
if (args.FirstOrDefault() == "balance")
    return ForgeArena.Perf.Balance.BalanceCommand.Run(args[1..]);
if (args.FirstOrDefault() == "map-gallery")
    return ForgeArena.Perf.Art.MapGallery.Run(args[1..]);
if (args.FirstOrDefault() == "arena-moment")
    return ForgeArena.Perf.Art.ArenaMoments.Run(args[1..]);
if (args.FirstOrDefault() == "gallery-arena")
    return ForgeArena.Perf.Art.ArenaGallery.Run(args[1..]);

var which = args.Length > 0 ? args[0] : "all";
if (which == "all")
    return SeparateProcesses.RunAll(Benchmarks.All);
var ran = false;
foreach (var bench in Benchmarks.All)
{
    if (which != "all" && which != bench.Name)
        continue;
    ran = true;
    bench.Run();
}
if (!ran)
{
    Console.Error.WriteLine($"unknown benchmark '{which}'; known: all, balance, window-draw, forge-icons, gallery-forge, gallery-arena, soak, {string.Join(", ", Benchmarks.All.Select(b => b.Name))}");
    return 2;
}
// SeparateProcesses reads 1 as a missed goal and prints other nonzero codes as an abnormal end, so
// both sides must agree on these values.
if (Goals.MissedGoals.Count == 0)
    return 0;
Console.WriteLine($"{Goals.MissedGoals.Count} goal(s) missed: {string.Join("; ", Goals.MissedGoals)}");
return 1;
