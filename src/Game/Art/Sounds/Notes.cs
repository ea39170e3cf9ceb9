namespace ForgeArena.Game.Art.Sounds;

/// <summary>Note pitches by their place on the keyboard (60 is middle C).</summary>
internal static class Notes
{
    public static double Hz(int key) => 440.0 * Math.Pow(2, (key - 69) / 12.0);

    public const int C4 = 60, D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, B4 = 71;
    public const int C5 = 72, D5 = 74, E5 = 76, F5 = 77, G5 = 79, A5 = 81, B5 = 83, C6 = 84, E6 = 88, G6 = 91;
}
