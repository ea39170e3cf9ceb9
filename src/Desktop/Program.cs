/*
 * Passes arguments and console streams to GameLauncher, whose result becomes the exit code.
 */
using ForgeArena.Desktop.Hosting;

return GameLauncher.Run(args, Console.Out, Console.Error);
