namespace ForgeArena.Game.Arena.Weapons;

/// <summary>What a shot hurts: an enemy takes the shot's damage off its health.</summary>
public interface IDamageable
{
    void TakeDamage(float damage);
}
