using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange;

/// <summary>A box the laser wears down: at no health left it is switched off (not destroyed).</summary>
public sealed class ShootableBox : Component
{
    public int currentHealth = 3;

    /// <summary>Raised when a hit switches the box off.</summary>
    public event Action<ShootableBox>? Felled;

    public void Damage(int damageAmount)
    {
        currentHealth -= damageAmount;
        if (currentHealth > 0)
            return;
        var standing = Object.IsShown;
        Object.Hide();
        if (standing)
            Felled?.Invoke(this);
    }
}
