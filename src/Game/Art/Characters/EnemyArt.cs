using ForgeArena.Platform;

namespace ForgeArena.Game.Art.Characters;

/// <summary>
/// The enemies, told apart from above by size, colour and outline: "Grunt" (round purple blob with horns, 1.6 m),
/// "Runner" (small lean lime critter, 1.1 m), "Brute" (big red-orange bruiser in armour plates, 2.4 m) and "Charger"
/// (stocky teal bull with a golden horn, 1.4 m, which stops, marks a lane on the ground and dashes down it), "Lobber"
/// (squat magenta toad with a lime goo sac, 1.35 m, which keeps its distance and lobs goo where the hero is heading)
/// and "Boss" (towering crowned indigo king, 3.4 m, the last wave of the last level).
/// </summary>
public static class EnemyArt
{
    public const string Grunt = "Grunt";
    public const string Runner = "Runner";
    public const string Brute = "Brute";
    public const string Charger = "Charger";
    public const string Lobber = "Lobber";
    public const string Boss = "Boss";

    public static readonly IReadOnlyList<string> Kinds = [Grunt, Runner, Brute, Charger, Lobber, Boss];

    private static readonly Lazy<RigLayout> GruntLayout = new(GruntModels.Layout);
    private static readonly Lazy<RigLayout> RunnerLayout = new(RunnerModels.Layout);
    private static readonly Lazy<RigLayout> BruteLayout = new(BruteModels.Layout);
    private static readonly Lazy<RigLayout> ChargerLayout = new(ChargerModels.Layout);
    private static readonly Lazy<RigLayout> LobberLayout = new(LobberModels.Layout);
    private static readonly Lazy<RigLayout> BossLayout = new(BossModels.Layout);

    public static bool IsKind(string kind) => kind is Grunt or Runner or Brute or Charger or Lobber or Boss;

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
            Lobber => LobberLayout.Value,
            Boss => BossLayout.Value,
            _ => throw new ArgumentException($"There is no enemy kind '{kind}'; the kinds are {string.Join(", ", Kinds)}.", nameof(kind)),
        };
    }

    public static CharacterRig Build(SceneObject root, string kind) => CharacterRig.Build(root, Layout(kind));
}
