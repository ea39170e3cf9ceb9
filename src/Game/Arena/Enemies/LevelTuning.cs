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
/// <param name="LobCadence">Seconds between a lobber's throws.</param>
/// <param name="LobBlows">Blows its goo lands on a hero inside the ring.</param>
/// <param name="SlamBlows">Blows the boss's slam lands on a hero inside its ring.</param>
/// <param name="LobRadius">How far a splash of goo reaches from where it lands (world units).</param>
/// <param name="LobFlight">Seconds a ball of goo flies, its ring showing all the while.</param>
/// <param name="ChargeTell">Seconds a charger shows its lane before it dashes.</param>
/// <param name="LobVolley">Balls of goo a lobber throws at once, side by side across the hero's way.</param>
internal sealed record LevelTuning(float Pace, int ChargeBlows, float ChargeFollowSeconds, float ChargeOverrun, bool ChargeBraced,
    float LobCadence, int LobBlows, int SlamBlows, float LobRadius, float LobFlight, float ChargeTell, int LobVolley)
{
    /// <summary>A figure that goes evenly from <paramref name="low"/> at level <paramref name="from"/> to
    /// <paramref name="high"/> at level <paramref name="to"/>, and stays there beyond.</summary>
    private static float Ramp(int level, int from, float low, int to, float high) =>
        low + (high - low) * Math.Clamp((level - from) / (float)(to - from), 0f, 1f);

    public static LevelTuning For(int levelIndex)
    {
        var level = levelIndex + 1;
        return new LevelTuning(
            Pace: 1f + 0.04f * levelIndex,
            ChargeBlows: level switch { <= 4 => 1, <= 7 => 2, _ => 3 },
            ChargeFollowSeconds: level <= 4 ? 0f : Ramp(level, 5, 0.38f, 10, 0.5f),
            ChargeOverrun: level <= 4 ? 0f : 5f,
            ChargeBraced: level >= 6,
            LobCadence: level <= 4 ? 3.4f : Ramp(level, 5, 2.7f, 10, 2.2f),
            LobBlows: level switch { <= 4 => 1, <= 9 => 2, _ => 3 },
            SlamBlows: 3,
            LobRadius: Ramp(level, 4, 2.6f, 10, 3.2f),
            LobFlight: Ramp(level, 4, 1.25f, 10, 1.0f),
            ChargeTell: Ramp(level, 3, 1.0f, 10, 0.6f),
            LobVolley: level switch { <= 4 => 1, <= 7 => 2, _ => 3 });
    }
}
