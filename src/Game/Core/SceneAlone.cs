namespace ForgeArena.Game.Core;

/// <summary>The game flow of a scene started on its own: every scene keeps its own values, nothing is saved and no
/// scene is left.</summary>
public sealed class SceneAlone : IGameFlow
{
    public static readonly SceneAlone Flow = new();

    private SceneAlone()
    {
    }

    public bool IsRunning => false;

    public int LevelOr(int sceneLevel) => sceneLevel;

    public int ShownLevelOr(int sceneLevel) => sceneLevel;

    public Weapon WeaponOr(Weapon sceneWeapon) => sceneWeapon;

    public void LoadForgeScene()
    {
    }

    public void LoadShootScene()
    {
    }

    public void LevelComplete()
    {
    }

    public void WeaponForged(Weapon weapon)
    {
    }

    public void HoldForgeScene()
    {
    }
}
