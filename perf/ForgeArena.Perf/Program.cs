return args.FirstOrDefault() switch
{
    "window-draw" => ForgeArena.Perf.Rendering.WindowDrawBenchmark.Run(args[1..]),
    _ => 0,
};
