using System.Text.Json.Serialization;
using ForgeArena.Game.Reporting;

namespace ForgeArena.Desktop.Reporting;

/// <summary>
/// Every kind of value the run report's further figures hold, written by code made when the game is built rather than
/// found by reflection as it runs: the published game is compiled ahead of time. A new kind of figure is added here.
/// </summary>
[JsonSerializable(typeof(SortedDictionary<string, int>))]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(List<RunJournal.Forge>))]
[JsonSerializable(typeof(List<RunJournal.SavedValue>))]
[JsonSerializable(typeof(List<RunJournal.SceneLevel>))]
[JsonSerializable(typeof(List<RunJournal.LevelPlayed>))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(string))]
internal sealed partial class RunReportShapes : JsonSerializerContext;
