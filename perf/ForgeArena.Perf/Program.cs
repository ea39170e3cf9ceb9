using ForgeArena.Perf;

var which = args.Length > 0 ? args[0] : "all";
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
    Console.Error.WriteLine($"unknown benchmark '{which}'; known: all, {string.Join(", ", Benchmarks.All.Select(b => b.Name))}");
    return 2;
}
return 0;
