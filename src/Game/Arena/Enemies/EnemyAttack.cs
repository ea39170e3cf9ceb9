using ForgeArena.Game.Arena.Common;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Enemies;

/// <summary>An enemy's blow: when the attack animation reaches its moment, it lands if the player is in reach.</summary>
public sealed class EnemyAttack : Component, ITriggerHandler
{
    public const float DamagePerBlow = 0.1f;

    /// <summary>
    /// The most blows anything lands at once (a dash, a slam, a splash): 30 % of a full bar, so no single hit
    /// knocks out a hero who had more than that left.
    /// </summary>
    public const int MostBlowsAtOnce = 3;

    /// <summary>
    /// After a heavy hit the hero is thrown clear for this long: another heavy hit (a dash, a splash, a slam) in that
    /// time passes it by, so two of them never land as one. Ordinary blows still land.
    /// </summary>
    public const float HeavyHitRecovery = 0.6f;

    /// <summary>A hero left at <see cref="LowHealth"/> or less is thrown clear for this long instead: a heavy hit costs
    /// health, and the next one comes only once it has had a moment to get away.</summary>
    public const float LowHealthRecovery = 2f;

    public const float LowHealth = 0.35f;

    /// <summary>
    /// Lands a heavy hit of <paramref name="blows"/> ordinary blows, held to <see cref="MostBlowsAtOnce"/>; false when
    /// the hero is still thrown clear by the last one.
    /// </summary>
    public static bool Land(TopDownPlayer player, int blows)
    {
        ArgumentNullException.ThrowIfNull(player);
        var now = player.Engine.Time.ElapsedSeconds;
        if (now < player.ClearOfHeavyHitsUntil)
            return false;
        player.TakeBlows(Math.Clamp(blows, 1, MostBlowsAtOnce), DamagePerBlow);
        player.ClearOfHeavyHitsUntil = now + (player.Fill <= LowHealth ? LowHealthRecovery : HeavyHitRecovery);
        return true;
    }

    private bool hit;
    private TopDownPlayer? player;

    public bool PlayerInReach => hit;

    protected override void OnEnabled() => player = Engine.Scenes.FindFirst<TopDownPlayer>();

    public void OnTriggerEntered(Collider other)
    {
        if (!other.IsTrigger && other.Object.HasTag(GameTags.Player))
            hit = true;
    }

    public void OnTriggerLeft(Collider other)
    {
        if (!other.IsTrigger && other.Object.HasTag(GameTags.Player))
            hit = false;
    }

    /// <summary>Called by the attack animation at the moment of the blow.</summary>
    public void Attack()
    {
        if (hit)
            player!.TakeDamage(DamagePerBlow);
    }
}
