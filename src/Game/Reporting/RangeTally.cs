using ForgeArena.Game.TestRange;
using ForgeArena.Platform;

namespace ForgeArena.Game.Reporting;

/// <summary>
/// The test range's counts for the run report, added up over every visit to the range: shots of each gun, hits,
/// enemies called in and killed, targets and boxes felled.
/// </summary>
public sealed class RangeTally
{
    private readonly List<RangeScore> _visits = new();

    /// <summary>Makes a tally that follows every load of the range.</summary>
    public static RangeTally Attach(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var tally = new RangeTally();
        engine.Services.Set(tally);
        engine.Scenes.SceneLoaded += _ =>
        {
            var score = engine.Scenes.FindFirst<RangeScore>();
            if (score != null && !tally._visits.Contains(score))
                tally._visits.Add(score);
        };
        return tally;
    }

    public int Visits => _visits.Count;

    /// <summary>The figures as the run report writes them, or null when the range was never visited.</summary>
    public Dictionary<string, object>? Report()
    {
        if (_visits.Count == 0)
            return null;
        var shots = new SortedDictionary<string, int>(StringComparer.Ordinal);
        int hits = 0, spawned = 0, killed = 0, targets = 0, boxes = 0;
        foreach (var visit in _visits)
        {
            Add(shots, visit.GunName, visit.GunShots);
            Add(shots, RangeScore.LaserName, visit.LaserShots);
            hits += visit.Hits;
            spawned += visit.EnemiesSpawned;
            killed += visit.EnemiesKilled;
            targets += visit.TargetsFelled;
            boxes += visit.BoxesFelled;
        }
        return new Dictionary<string, object>
        {
            ["visits"] = _visits.Count,
            ["shots"] = shots.Values.Sum(),
            ["shotsByGun"] = shots,
            ["hits"] = hits,
            ["enemiesSpawned"] = spawned,
            ["enemiesKilled"] = killed,
            ["targetsFelled"] = targets,
            ["boxesFelled"] = boxes,
        };
    }

    private static void Add(SortedDictionary<string, int> shots, string gun, int count)
    {
        if (count == 0)
            return;
        shots[gun] = shots.GetValueOrDefault(gun) + count;
    }
}
