using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Models;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Enemies;

/// <summary>What makes a lobber of an enemy: its throw, and the ball of goo it throws with its ring on the ground.</summary>
internal static class LobberParts
{
    /// <summary>How near the hero a lobber walks before it stops to throw (world units between the centres).</summary>
    public const float KeepsAway = 8f;

    /// <summary>A ball of goo about to land where it is cloned: the ring and its filling disc at once, the ball above.</summary>
    public static readonly Template Blob = Thrown("Goo", HazardArt.LobRing, HazardArt.LobFill, HazardArt.GooBall, 1.1f, CombatEffects.GooSplat,
        CombatEffects.GooFizzle);

    /// <summary>Something thrown to land where it is cloned, marked by a ring on the ground that fills as it falls.</summary>
    public static Template Thrown(string name, Model ringModel, Model fillModel, Model ballModel, float shadow, Template splat, Template fizzle) =>
        new(name, root =>
    {
        var ring = root.CreateChild("Ring");
        ring.Attach<ModelRenderer>(r => r.Model = ringModel);
        var fill = root.CreateChild("Fill");
        fill.Attach<ModelRenderer>(r => r.Model = fillModel);
        var ball = root.CreateChild("Ball");
        ball.Attach<ModelRenderer>(r =>
        {
            r.Model = ballModel;
            r.CastsBlobShadow = true;
            r.BlobShadowSize = shadow;
        });
        root.Attach<GroundHazard>();
        root.Attach<LobbedBlob>(b =>
        {
            b.Ring = ring.Transform;
            b.Ball = ball.Transform;
            b.Fill = fill.Transform;
            b.Splat = splat;
            b.Fizzle = fizzle;
        });
    });

    public static void Add(SceneObject enemy, Transform hand, LevelTuning tuning)
    {
        enemy.Attach<LobThrow>(t =>
        {
            t.Blob = Blob;
            t.Hand = hand;
            t.Cadence = tuning.LobCadence;
            t.Blows = tuning.LobBlows;
            t.SplashRadius = tuning.LobRadius;
            t.FlightSeconds = tuning.LobFlight;
            t.Volley = tuning.LobVolley;
            t.ThrowSound = GameSounds.LobThrow;
        });
    }
}
