namespace ForgeArena.Game.Arena.Enemies;

/// <summary>
/// How hard a level's enemies press, beyond which of them come: their pace, and how heavy and how sly a charger's
/// dash is. Later levels climb a little at each step, never in one jump.
/// </summary>
/// <param name="Pace">Enemies walk this many times as fast as their kind.</param>
/// <param name="ChargeBlows">Blows a charger's dash lands at once.</param>
/// <param name="ChargeFollowSeconds">How long a charger's lane follows the hero at the start of its tell.</param>
/// <param name="ChargeOverrun">How far past the hero a dash runs (0: its whole length).</param>
/// <param name="ChargeBraced">Whether a charger shrugs off shots during its tell and dash.</param>
internal sealed record LevelTuning(float Pace, int ChargeBlows, float ChargeFollowSeconds, float ChargeOverrun, bool ChargeBraced)
{
    public static LevelTuning For(int levelIndex)
    {
        var level = levelIndex + 1;
        return new LevelTuning(
            Pace: 1f + 0.04f * levelIndex,
            ChargeBlows: level switch { <= 4 => 1, <= 7 => 2, _ => 3 },
            ChargeFollowSeconds: level <= 5 ? 0f : 0.4f,
            ChargeOverrun: level <= 5 ? 0f : 5f,
            ChargeBraced: level >= 6);
    }
}
