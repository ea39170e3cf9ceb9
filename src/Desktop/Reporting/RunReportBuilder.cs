/*
 * Takes a snapshot of the engine's counters, histories and optional services as a RunReport, whose
 * WriteTo later turns it into JSON.
 */
using ForgeArena.Desktop.CommandLine;
using ForgeArena.Desktop.Reporting;
using ForgeArena.Game.Reporting;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform;

namespace ForgeArena.Desktop.Reporting;

/// <summary>Collects what a run did into the run report.</summary>
internal static class RunReportBuilder
{
    public static RunReport Build(Engine engine, double wallSeconds)
    {
        // Rounding keeps microseconds of game time and milliseconds of wall time: 12.3456789
        // becomes 12.345679 and 12.346. NaN passes through Math.Round and is written as null.
        var report = new RunReport
        {
            Version = CommandLineParser.VersionNumber,
            Frames = engine.Time.FrameCount,
            GameSeconds = Math.Round(engine.Time.ElapsedSeconds, 6),
            WallSeconds = Math.Round(wallSeconds, 3),
            ExceptionCount = engine.ExceptionCount,
            FirstException = engine.FirstException,
        };
        report.Scenes.AddRange(engine.Scenes.History);
        report.Log.AddRange(engine.Log.Lines);
        // An Extra value is serialized by its runtime type, so a type not listed in
        // RunReportShapes makes the whole write fail, not just this entry.
        report.Extra["sounds"] = engine.Audio.PlayCounts();
        if (engine.Services.Get<RangeTally>()?.Report() is { } range)
            report.Extra["range"] = range;
        // Null until FrameFinished has run, so a run that ends sooner lacks this property.
        if (FirstFrameClock.Seconds is { } firstFrame)
            report.Extra["firstFrameSeconds"] = firstFrame;
        // Without a journal these properties are absent rather than zero or empty.
        if (engine.Services.Get<RunJournal>() is { } journal)
        {
            report.Extra["forges"] = journal.Forges;
            report.Extra["savedValues"] = journal.SavedValues;
            report.Extra["level"] = journal.Levels;
            report.Extra["levelsPlayed"] = journal.LevelsPlayed;
            report.Extra["levelsWon"] = journal.LevelsWon;
            report.Extra["levelsLost"] = journal.LevelsLost;
        }
        return report;
    }
}
