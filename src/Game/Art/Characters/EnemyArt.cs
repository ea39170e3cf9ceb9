using ForgeArena.Platform;

namespace ForgeArena.Game.Art.Characters;

/// <summary>
/// The enemies, told apart from above by size, colour and outline: "Grunt" (round purple blob with horns, 1.6 m),
/// "Runner" (small lean lime critter, 1.1 m), "Brute" (big red-orange bruiser in armour plates, 2.4 m) and "Charger"
/// (stocky teal bull with a golden horn, 1.4 m, which stops, marks a lane on the ground and dashes down it).
/// </summary>
public static class EnemyArt
{
    public const string Grunt = "Grunt";
    public const string Runner = "Runner";
    public const string Brute = "Brute";
    public const string Charger = "Charger";

    public static readonly IReadOnlyList<string> Kinds = [Grunt, Runner, Brute, Charger];

    private static readonly Lazy<RigLayout> GruntLayout = new(GruntModels.Layout);
    private static readonly Lazy<RigLayout> RunnerLayout = new(RunnerModels.Layout);
    private static readonly Lazy<RigLayout> BruteLayout = new(BruteModels.Layout);
    private static readonly Lazy<RigLayout> ChargerLayout = new(ChargerModels.Layout);

    public static bool IsKind(string kind) => kind is Grunt or Runner or Brute or Charger;

    /// <summary>The joints of one kind, built once and shared by every enemy of that kind.</summary>
    public static RigLayout Layout(string kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        return kind switch
        {
            Grunt => GruntLayout.Value,
            Runner => RunnerLayout.Value,
            Brute => BruteLayout.Value,
            Charger => ChargerLayout.Value,
            _ => throw new ArgumentException($"There is no enemy kind '{kind}'; the kinds are {string.Join(", ", Kinds)}.", nameof(kind)),
        };
    }

    public static CharacterRig Build(SceneObject root, string kind) => CharacterRig.Build(root, Layout(kind));
}
