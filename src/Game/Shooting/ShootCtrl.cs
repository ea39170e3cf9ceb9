using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.Shooting;

/// <summary>
/// The weapon rack: one gun per forged weapon. It shows the weapon forged last with its interface markers and passes
/// the start and stop commands on to that gun.
/// </summary>
public sealed class ShootCtrl : Component
{
    /// <summary>Weapon number in use; the saved weapon number replaces it when a game core exists.</summary>
    internal int CurrentGun;

    public GunObject[] Guns = [];
    public SceneObject[] GunsUI = [];
    public SceneObject[] GunsUI2 = [];
    public SceneObject[] GunsUI3 = [];

    private GunObject GunInUse = null!;

    internal GunObject Gun => GunInUse;

    protected override void OnFirstActivation()
    {
        if (GameCore.Instance.IsPresent())
            CurrentGun = ReadSavedGun();
        GunInUse = Guns[CurrentGun];
        GunsUI[CurrentGun].Show();
        GunsUI2[CurrentGun].Show();
        GunsUI3[CurrentGun].Show();
        GunInUse.Object.Show();
    }

    public void StartShooting() => GunInUse.StartShooting();

    public void StopShooting() => GunInUse.StopShooting();

    public void Clear() => GunInUse.StopShooting();

    private int ReadSavedGun()
    {
        var saved = Preferences.GetInt(SavedKeys.GunNum, SavedKeys.GunNumDefault);
        if (saved >= 0 && saved < Guns.Length)
            return saved;
        Log.Warning($"the saved weapon {saved} is not in the rack of {Guns.Length}; using weapon 0");
        return 0;
    }
}
