using System.Numerics;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using Model = ForgeArena.Platform.Rendering.Model;

namespace ForgeArena.Perf.Art;

/// <summary>
/// <c>gallery-arena [--out DIR] [--only PREFIX]</c>: photographs the hero and the enemies in each animation state,
/// close-ups of each character, the props laid out as a small arena, and the combat effects. Needs a display.
/// </summary>
internal static partial class ArenaGallery
{
    public static int Run(string[] args)
    {
        var folder = Path.GetFullPath("gallery-arena");
        string? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length: folder = Path.GetFullPath(args[++i]); break;
                case "--only" when i + 1 < args.Length: only = args[++i]; break;
                default:
                    Console.Error.WriteLine($"gallery-arena: unknown option '{args[i]}'");
                    return 2;
            }
        }
        using var window = GalleryWindow.Open(folder, "ForgeArena arena gallery");
        if (window == null)
        {
            Console.Error.WriteLine("gallery-arena: no window could be opened (is there a display?)");
            return 1;
        }
        bool Wanted(string name) => only == null || name.StartsWith(only, StringComparison.Ordinal);
        Characters(window, Wanted);
        Arena(window, Wanted);
        Effects(window, Wanted);
        return 0;
    }

    /// <summary>The animated characters of the shot being taken, for the shot's driver.</summary>
    private static readonly List<AnimationController> Animated = new();

    /// <summary>Takes the attack event so the enemies' controllers have a receiver.</summary>
    private sealed class BlowCounter : Component
    {
        public int Blows;

        public void Attack() => Blows++;
    }

    /// <summary>A stand-in gun for the hero's hand, so the mount's direction shows.</summary>
    private static readonly Model PlaceholderGun = new ModelBuilder("PlaceholderGun")
        .Box(new Vector3(0f, 0.05f, 0.35f), new Vector3(0.14f, 0.16f, 0.8f), Color4.FromHex("#FF5DA2"))
        .Box(new Vector3(0f, -0.1f, 0f), new Vector3(0.1f, 0.24f, 0.12f), Color4.FromHex("#555A7A"))
        .Cylinder(new Vector3(0f, 0.05f, 0.8f), 0.06f, 0.14f, Color4.FromHex("#FFD23F"), new Vector3(90f, 0f, 0f), glow: 0.5f)
        .Build();

    private static SceneObject Hero(Engine engine, Vector3 at, float yaw, bool withGun = true)
    {
        var root = engine.CreateObject("Hero");
        root.Transform.Position = at;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var rig = PlayerArt.Build(root);
        if (withGun)
        {
            var gun = rig.Hand.Object.CreateChild("Gun");
            gun.Attach<ModelRenderer>(r => r.Model = PlaceholderGun);
        }
        Animated.Add(root.Attach<AnimationController>(c => c.Graph = CharacterAnimations.Player()));
        return root;
    }

    private static SceneObject Enemy(Engine engine, string kind, Vector3 at, float yaw)
    {
        var root = engine.CreateObject(kind);
        root.Transform.Position = at;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        EnemyArt.Build(root, kind);
        root.Attach<BlowCounter>();
        Animated.Add(root.Attach<AnimationController>(c => c.Graph = CharacterAnimations.Enemy(kind)));
        return root;
    }
}
