using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange;

/// <summary>A target with health: when it runs out, the target logs "Die" and removes <see cref="m_parent"/>, its stand.</summary>
public sealed class Target : Component
{
    public const string DeathLogLine = "Die";

    public SceneObject m_parent = null!;
    public float health = 50f;
    public SceneObject? m_enemyHealth;

    /// <summary>Raised once, by the hit that removes the stand.</summary>
    public event Action<Target>? Felled;

    public void TakeDamage(float amount)
    {
        health -= amount;
        if (health <= 0f)
            Die();
    }

    // Hits that land before the stand is gone at the end of the frame repeat the line and the removal.
    private void Die()
    {
        Log.Detail(DeathLogLine);
        var standing = m_parent.IsPresent();
        Destroy(m_parent);
        if (standing)
            Felled?.Invoke(this);
    }
}
