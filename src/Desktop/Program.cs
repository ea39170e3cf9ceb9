using ForgeArena.Desktop.Hosting;
using ForgeArena.Desktop.Native;

// A stop asked from outside is caught before anything else, so even one in the first moments ends with a report.
using var stop = new StopSignals();
return GameLauncher.Run(args, Console.Out, Console.Error, stop, null);
