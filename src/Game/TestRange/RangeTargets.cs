/*
 * Build clones one stand for each entry of the placement table and hands its Target to the restock
 * object to watch. The stand's template ties that Target to the stand it must remove and to Fall.
 * Once damage uses up the health, Target asks for the removal and raises Felled, and Fall spawns
 * the loose board and confetti as separate objects, so they outlast the stand.
 */
using System.Numerics;
using ForgeArena.Game.Art;
using ForgeArena.Game.Arena.Weapons;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Range;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// Bullseye targets on wooden stands down the range. A felled target's stand is removed; in its place a loose
/// board tips over backwards with a burst of confetti and is gone a moment later.
/// </summary>
internal static class RangeTargets
{
    private static readonly (Vector3 At, float Yaw)[] Stands =
    [
        (new(-6f, 0f, 9f), 8f), (new(-2f, 0f, 11.5f), -4f), (new(3f, 0f, 9.5f), -10f), (new(6.5f, 0f, 13.5f), -14f),
        (new(-4.5f, 0f, 16.5f), 10f), (new(1f, 0f, 18.5f), 0f), (new(5.5f, 0f, 21f), -8f),
    ];

    public static readonly Template Stand = new("Target Stand", BuildStand);

    /// <summary>
    /// Carries no Target, so a shot that strikes the loose board deals no target damage.
    /// </summary>
    private static readonly Template FallingBoard = new("Falling Board", board =>
    {
        var look = board.CreateChild("Look");
        ModelRenderer.Show(look, RangeArt.Board);
        board.Attach<BoxCollider>(b => b.Size = new Vector3(1.2f, 1.2f, 0.12f));
        board.Attach<Rigidbody>(r => { r.Mass = 0.6f; r.AngularDamping = 0.4f; });
        board.Attach<FallAway>();
        board.Attach<RemoveAfter>(r => r.Seconds = 2.4f);
        board.Attach<SoundCue>(c => c.Sound = GameSounds.RangeTargetDown);
    });

    public static void Build(Scene scene, RangeRestock restock)
    {
        var root = scene.CreateObject("Targets");
        foreach (var (at, yaw) in Stands)
        {
            var stand = scene.Engine.Clone(Stand, root.Transform);
            stand.Transform.Position = at;
            stand.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
            restock.Watch(stand.FindInChildren<Target>()!);
        }
    }

    private static void BuildStand(SceneObject stand)
    {
        ModelRenderer.Show(stand, RangeArt.Stand, 1.1f);
        var board = stand.CreateChild("Target");
        board.Transform.LocalPosition = new Vector3(0f, RangeArt.BoardHeight, 0f);
        ModelRenderer.Show(board, RangeArt.Board);
        board.Attach<BoxCollider>(b => b.Size = new Vector3(2f * RangeArt.BoardRadius, 2f * RangeArt.BoardRadius, 0.14f));
        // The parent must be the whole stand, or the post would be left behind. At the default
        // health of 50, five gun hits of 10 or two laser hits of 25 fell it.
        var target = board.Attach<Target>(t => t.m_parent = stand);
        target.Felled += Fall;
        // Neither the post nor the stand above it holds a Target, so hits here do no damage. The
        // box reaches from the ground to the board's lower edge.
        var post = stand.CreateChild("Post");
        post.Attach<BoxCollider>(b =>
        {
            b.Size = new Vector3(0.14f, RangeArt.BoardHeight - RangeArt.BoardRadius, 0.14f);
            b.Center = new Vector3(0f, (RangeArt.BoardHeight - RangeArt.BoardRadius) * 0.5f, 0.06f);
        });
    }

    /// <summary>
    /// Runs before the stand is gone at the end of the frame, so the board's place can still be
    /// read.
    /// </summary>
    private static void Fall(Target target)
    {
        var board = target.Transform;
        var engine = target.Engine;
        engine.Clone(FallingBoard, board.Position, board.Rotation);
        engine.Clone(CombatEffects.Hit(HitTheme.Confetti), board.Position, Rotations.LookingAlong(-board.Forward));
    }
}
