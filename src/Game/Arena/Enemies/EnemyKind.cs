using System.Numerics;
using ForgeArena.Game.Arena.Common;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Enemies;

/// <summary>How one enemy kind plays: pace, body and reach, in the characters' own metres (before the world scale).</summary>
internal sealed record EnemyKind(string Name, float Speed, float Radius, float Height, float Reach, float ShakeAmplitude)
{
    public static EnemyKind Of(string name) => name switch
    {
        EnemyArt.Runner => new(name, Speed: 8.5f, Radius: 0.4f, Height: 1.5f, Reach: 1.25f, ShakeAmplitude: 0.15f),
        EnemyArt.Brute => new(name, Speed: 4.2f, Radius: 0.8f, Height: 2.4f, Reach: 1.7f, ShakeAmplitude: 0.45f),
        EnemyArt.Charger => new(name, Speed: 5f, Radius: 0.65f, Height: 1.4f, Reach: 1.4f, ShakeAmplitude: 0.3f),
        EnemyArt.Lobber => new(name, Speed: 4.2f, Radius: 0.6f, Height: 1.35f, Reach: 1.3f, ShakeAmplitude: 0.2f),
        EnemyArt.Boss => new(name, Speed: 3.4f, Radius: 1.4f, Height: 3.4f, Reach: 2.5f, ShakeAmplitude: 0.9f),
        _ => new(name, Speed: 5.6f, Radius: 0.55f, Height: 1.7f, Reach: 1.35f, ShakeAmplitude: 0.22f),
    };

    /// <summary>The same kind walking <paramref name="pace"/> times as fast.</summary>
    public EnemyKind Paced(float pace) => this with { Speed = Speed * pace };

    /// <summary>
    /// Gives an enemy its look and its body: the kind's model, a kinematic capsule the shots strike, and a trigger as
    /// wide as its reach that notices the player.
    /// </summary>
    public CharacterRig BuildBody(SceneObject enemy)
    {
        var rig = EnemyArt.Build(enemy, Name);
        enemy.Attach<CapsuleCollider>(c =>
        {
            c.Layer = GameLayers.Enemy;
            c.Radius = Radius;
            c.Height = Height;
            c.Center = new Vector3(0f, Height * 0.5f, 0f);
        });
        enemy.Attach<Rigidbody>(r => r.IsKinematic = true);
        enemy.Attach<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.InterestMask = GameLayers.PlayerOnly;
            c.Radius = Reach;
            c.Center = new Vector3(0f, Height * 0.5f, 0f);
        });
        return rig;
    }
}
