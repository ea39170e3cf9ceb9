using ForgeArena.Game.Content;

namespace ForgeArena.Perf.Arena;

/// <summary>One wave of a crowd of all three kinds, in groups of up to 25 let in through all eight gates at once.</summary>
internal static class CrowdWave
{
    public static WaveSetData Of(int enemies)
    {
        string[] kinds = ["Grunt", "Runner", "Brute", "Grunt"];
        var groups = new List<WaveGroup>();
        var gates = WaveVocabulary.Gates.ToArray();
        var groupSize = Math.Min(25, enemies);
        for (var i = 0; i < enemies / groupSize; i++)
            groups.Add(new WaveGroup(kinds[i % kinds.Length], groupSize, gates[i % gates.Length]));
        return new WaveSetData([new WaveData(groups)]);
    }
}
