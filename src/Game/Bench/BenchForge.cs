namespace ForgeArena.Game.Bench;

/// <summary>One forge made on the workbench.</summary>
/// <param name="Combination">The bench's own combination number (Candy 6, Coin 7).</param>
/// <param name="WeaponNumber">The forged weapon's number, saved for the shooting level.</param>
public sealed record BenchForge(int Level, string Gun, string Element, int Combination, int WeaponNumber);
