/*
 * Takes a run from its arguments to its exit code. Anything that can refuse the run (usage, output
 * paths, replay file, display, content, start scene, recording) is checked first and returns early
 * with its own code. After that the engine, preferences and input are shared by one host, headless
 * or windowed, which runs until it returns. The engine is then shut down, the report written and
 * any save failure told, in that order. If the display is lost midway, a separate path saves what
 * it can and ends the process itself.
 */
using System.Diagnostics;
using ForgeArena.Desktop.Audio;
using ForgeArena.Desktop.CommandLine;
using ForgeArena.Desktop.Input;
using ForgeArena.Desktop.Native;
using ForgeArena.Desktop.Replays;
using ForgeArena.Desktop.Reporting;
using ForgeArena.Desktop.Settings;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Reporting;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Settings;
using ForgeArena.Platform;

namespace ForgeArena.Desktop.Hosting;

/// <summary>Reads the command line, makes the engine, runs it headless or in a window, and writes the run report.</summary>
public static class GameLauncher
{
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr) => Run(args, stdout, stderr, null, null);

    /// <param name="stop">The stop signals, caught by the program before anything else; caught here when null.</param>
    /// <param name="headlessChoices">Takes the host's choices before each headless frame, as a window's controls would.</param>
    internal static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, StopSignals? stop,
        Action<HostChoices>? headlessChoices)
    {
        // A StopSignals passed in stays the caller's to dispose; only the one made below is
        // disposed here, once the run has returned.
        if (stop != null)
            return RunCaught(args, stdout, stderr, stop, headlessChoices);
        using var signals = new StopSignals();
        return RunCaught(args, stdout, stderr, signals, headlessChoices);
    }

    private static int RunCaught(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, StopSignals stop,
        Action<HostChoices>? headlessChoices)
    {
        var parsed = CommandLineParser.Parse(args);
        if (!parsed.IsOk)
        {
            stderr.WriteLine(parsed.Error);
            return ExitCodes.BadUsage;
        }
        var options = parsed.Options!;
        if (options.Help)
        {
            stdout.WriteLine(CommandLineParser.HelpText);
            return ExitCodes.Ok;
        }
        if (options.Version)
        {
            stdout.WriteLine(CommandLineParser.VersionText);
            return ExitCodes.Ok;
        }
        if (options.ExportSoundsPath != null)
            return SoundExport.Run(options.ExportSoundsPath, stdout, stderr);
        // Passed by ref because the paths in options are replaced by their resolved forms; the
        // report and recording code below relies on those. This comes after help, version and
        // sound export, which return without needing these outputs.
        if (OutputsChecked(ref options) is { } unwritable)
        {
            stderr.WriteLine($"forge-arena: {unwritable}");
            return ExitCodes.BadUsage;
        }
        ReplayPlayer? replay = null;
        if (options.ReplayPath != null)
        {
            try
            {
                // Open also gets options by ref, so whatever it changes there applies to each
                // later read, such as Headless, Level or Weapon.
                replay = ReplayStart.Open(options.ReplayPath, ref options);
            }
            catch (ReplayException ex)
            {
                stderr.WriteLine($"forge-arena: {ex.Message}".ReplaceLineEndings(" "));
                return ExitCodes.BadUsage;
            }
        }
        // The replay is needed beyond the try block, so its disposal is tied to the method here;
        // using accepts null, which is the case for a run without a replay.
        using var replaying = replay;
        if (!options.Headless && DisplayCheck.Missing(out var why))
        {
            stderr.WriteLine($"forge-arena: {why}; run it under xvfb-run (xvfb-run -a dotnet run --project src/Desktop) or add --headless --frames N");
            return ExitCodes.NoDisplay;
        }

        GameContent content;
        try
        {
            content = GameContent.Load(GameContent.DefaultFolder);
        }
        catch (ContentException ex)
        {
            stderr.WriteLine($"forge-arena: {ex.Message}");
            return ExitCodes.Failed;
        }
        // The replay was opened before the content, but this check needs the content's digest, so
        // it has to wait until the load has succeeded.
        if (replay != null)
        {
            try
            {
                ReplayStart.CheckLevelData(replay, content.Digest, options.ReplayPath!);
            }
            catch (ReplayException ex)
            {
                stderr.WriteLine($"forge-arena: {ex.Message}".ReplaceLineEndings(" "));
                return ExitCodes.BadUsage;
            }
        }
        var setup = new GameSetup { Level = options.Level, Weapon = options.Weapon, Autoplay = options.Autoplay, Content = content };
        var buildList = GameScenes.Create(setup);
        if (!StartSceneResolver.TryResolve(options.Scene, buildList, out var startScene, out var sceneError))
        {
            stderr.WriteLine($"forge-arena: {sceneError}");
            return ExitCodes.BadUsage;
        }

        var log = new GameLog(stderr) { EchoDetail = options.Verbose };
        // A replay starts from the progress it recorded and never touches the player's own.
        using var preferences = replay != null
            ? ReplayStart.Preferences(replay)
            : new PreferencesStore(options.PrefsPath ?? PreferencesStore.DefaultPath(), message => log.Warning(message), Progress.Reached);
        // The first seed present wins: the replay's, then the one from the options, then the tick
        // count. A replay recorded with seed 7 runs with 7 even if the options say 9. The chosen
        // value also goes to the recorder below.
        var seed = replay?.Header.Seed ?? options.Seed ?? Environment.TickCount;
        var engine = new Engine(new EngineOptions
        {
            BuildList = buildList,
            Preferences = preferences,
            Log = log,
            Seed = seed,
        });
        // These hook onto the engine or its settings before a host runs it; in the headless branch
        // engine.Start comes only after them. Keep new attachments in this stretch too.
        RunJournal.Attach(engine);
        ToyParticles.AddTo(ParticleKinds.For(engine));
        SettingsAudio.Follow(PlayerSettings.For(engine), engine.Audio);
        ForgeArena.Game.Arena.Hud.DamageNumbers.Setting(engine);
        KeyBindings.For(engine);
        RangeTally.Attach(engine);
        if (replay != null)
            ReplayStart.Report(replay, log);

        InputRecorder? recorder = null;
        // The recorder is null both when no recording was asked for and when making it failed. The
        // path test comes first, so only the failure enters the block and ends the run.
        if (options.RecordPath != null && (recorder = ReplayStart.Record(options, seed, preferences, content.Digest, log, out var recordError)) == null)
        {
            stderr.WriteLine($"forge-arena: {recordError}");
            return ExitCodes.BadUsage;
        }
        // Disposal runs in reverse order of declaration: the recorder, then the preferences, then
        // the replay, all after the finally block below has shut the engine down.
        using var recording = recorder;
        var input = new RunInput(recorder, replay);

        // Started after loading and setup, so the report's wall time covers the run and its
        // shutdown but not the content load.
        var wall = Stopwatch.StartNew();
        var exitCode = ExitCodes.Ok;

        // Null means either that no report was asked for or that it was written; any other value
        // is the error text to print.
        string? WriteReport() =>
            options.ReportPath == null ? null : RunReportBuilder.Build(engine, wall.Elapsed.TotalSeconds).WriteTo(options.ReportPath);

        // The display went away in the middle of a frame: keep what can be kept, then leave at once.
        void EndNow(string why)
        {
            // Environment.Exit skips the finally block and the using disposals of this method, so
            // saving, closing the recording and writing the report are done by hand first. The
            // save comes before SaveFailure is read, so the message reflects this last attempt.
            engine.Preferences.Save();
            recorder?.Dispose();
            var error = WriteReport();
            var progress = preferences.SaveFailure != null ? $"progress could not be saved ({preferences.SaveFailure})" : "progress was saved";
            var kept = error != null ? $"{progress} but {error}"
                : options.ReportPath != null ? $"{progress}; the run report was saved" : progress;
            stderr.WriteLine($"forge-arena: {why}; {kept}");
            stderr.Flush();
            Environment.Exit(ExitCodes.Failed);
        }

        try
        {
            if (options.Headless)
            {
                // The driver is set before Start, so it is in place when the first scene begins.
                // Drive wraps the live driver for a replay or a recording and otherwise returns it
                // as it is.
                engine.InputDriver = input.Drive(options.Autoplay
                    ? new AutoPlayer(engine, new HeadlessScreen()) { ForgesOnWorkbench = options.Workbench }
                    : new HeadlessScreen());
                engine.Start(startScene);
                HeadlessHost.Run(engine, options, input, () => stop.Requested, headlessChoices);
            }
            else
            {
                exitCode = WindowHost.Run(engine, options, startScene, stderr, input, () => stop.Requested, EndNow);
            }
        }
        finally
        {
            // Runs on an exception too, which then passes on to the caller without a report. The
            // guard covers a host that failed before the engine was started.
            if (engine.IsStarted)
                engine.Shutdown();
        }
        // A replay that reports a problem only logs a warning; the exit code stays as it was.
        if (replay?.Problem is { } stoppedEarly)
            log.Warning(stoppedEarly);

        // Built after the shutdown, so the report describes the engine's final state. A failure
        // here does not return at once: the save failure below must still be told.
        var reportError = WriteReport();
        if (reportError != null)
        {
            stderr.WriteLine($"forge-arena: {reportError}");
            exitCode = ExitCodes.Failed;
        }
        // The last word of a run whose progress never reached the disk, however long ago the first failure was told.
        if (preferences.SaveFailure != null)
        {
            stderr.WriteLine($"forge-arena: this run's progress could not be saved to '{preferences.FilePath}' ({preferences.SaveFailure}), so it is lost");
            exitCode = ExitCodes.Failed;
        }
        // A stop signal's exit code takes precedence, even over a Failed set just above for the
        // report or the progress.
        return stop.ExitCode ?? exitCode;
    }

    /// <summary>
    /// Checks every file the run will write before it starts, and names each as the system resolves it, so a report
    /// lands where the path pointed when the run began; a problem with any of them, in one line, or null.
    /// </summary>
    private static string? OutputsChecked(ref LaunchOptions options)
    {
        // Shared by the three calls below, which run in the order written. Once one sets it, the
        // rest return their paths unchecked, so with both --report and --record unwritable only
        // --report is named.
        string? problem = null;
        string? Checked(string option, string? path)
        {
            if (path == null || problem != null)
                return path;
            problem = OutputPaths.Unwritable(option, path, out var resolved);
            return resolved;
        }
        options = options with
        {
            ReportPath = Checked("--report", options.ReportPath),
            ScreenshotPath = Checked("--screenshot", options.ScreenshotPath),
            RecordPath = Checked("--record", options.RecordPath),
        };
        return problem;
    }
}
