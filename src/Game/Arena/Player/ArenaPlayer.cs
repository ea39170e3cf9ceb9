using System.Numerics;
using ForgeArena.Game.Arena.Common;
using ForgeArena.Game.Arena.World;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Game.Art.Icons;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Art;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Shake;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Player;

/// <summary>
/// The hero: a character controller with the range in which the gun opens fire, and a body that turns, carries the
/// character, its animations and its own collider for the enemies to reach.
/// </summary>
internal static class ArenaPlayer
{
    /// <summary>Enemies closer than this are fired at.</summary>
    public const float Range = 9f;

    /// <summary>Sort order of the hero's health bar: above the enemies' bars (0) and the damage numbers (1), below the
    /// level's screens.</summary>
    public const int HeroBarSortOrder = 2;

    /// <summary>Radius of the body the enemies reach for, in world units.</summary>
    public const float BodyRadius = 0.45f * ArenaWorld.Scale;

    /// <summary>Where the hero stands when a level begins.</summary>
    public static readonly Vector3 Start = new(0f, 0f, -9f);

    /// <param name="gameCanvas">The in-level interface, hidden with the fail screen.</param>
    /// <param name="look">The hat and suit chosen in the wardrobe.</param>
    public static (TopDownPlayer Player, CharacterRig Rig) Build(Scene scene, Joystick joystick, SceneObject failScreen,
        SceneObject gameCanvas, HeroLook look = default)
    {
        var hero = scene.CreateObject("Player");
        hero.Transform.Position = Start;
        hero.Attach<CharacterController>(c => { c.Radius = 0.7f; c.Height = 2.7f; c.Center = new Vector3(0f, 1.35f, 0f); });
        hero.Attach<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.InterestMask = GameLayers.EnemiesOnly;
            c.Radius = Range;
            c.Center = new Vector3(0f, 1f, 0f);
        });

        var body = hero.CreateChild("Body");
        body.Tag = GameTags.Player;
        body.Transform.LocalScale = new Vector3(ArenaWorld.Scale);
        body.Attach<CapsuleCollider>(c =>
        {
            c.Layer = GameLayers.Player;
            c.Radius = 0.45f;
            c.Height = 1.8f;
            c.Center = new Vector3(0f, 0.9f, 0f);
        });
        var rig = PlayerArt.Build(body, look);
        var animator = body.Attach<AnimationController>(a => a.Graph = CharacterAnimations.Player());

        // The hero's bar is drawn over every enemy's, so it reads even in a crowd.
        var bar = HealthBar.Build(hero, 3.4f, 1.8f, HudPalette.Health, GameIcons.Heart, HeroBarSortOrder);
        var player = hero.Attach<TopDownPlayer>(p =>
        {
            p.joystick = joystick;
            p.Body = body.Transform;
            p.animator = animator;
            p.Bar = bar;
            p.FailScreen = failScreen;
            p.GameCanavs = gameCanvas;
        });
        var shake = hero.Attach<ShakeFeedback>(s => s.Settings = new ShakeSettings { Amplitude = 0.35f, Duration = 0.25f, RotationAmount = 1f });
        hero.Attach<HurtFlash>(f => { f.Hero = player; f.Shake = shake; });
        hero.Attach<KnockOutSound>(k => { k.Hero = player; k.Sound = GameSounds.HeroKnockedOut; });
        hero.Attach<HeadingWatch>();
        return (player, rig);
    }
}
