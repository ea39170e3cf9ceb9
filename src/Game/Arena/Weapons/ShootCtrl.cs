using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Weapons;

/// <summary>
/// The weapon rack: one gun per forged weapon. It shows the weapon forged last with its interface markers and passes
/// the start and stop commands on to that gun.
/// </summary>
public sealed class ShootCtrl : Component
{
    /// <summary>Weapon number in use; while the game runs, the weapon forged last replaces it.</summary>
    internal int CurrentGun;

    /// <summary>The weapon the arena's builder decided for the rack; a rack set up without one asks the game flow
    /// when it is first activated.</summary>
    internal Weapon? Decided;

    public GunObject[] Guns = [];
    public SceneObject[] GunsUI = [];
    public SceneObject[] GunsUI2 = [];
    public SceneObject[] GunsUI3 = [];

    private GunObject GunInUse = null!;

    internal GunObject Gun => GunInUse;

    // The weapon card shows the decided weapon from the first frame drawn, which after a scene change comes before
    // any first activation.
    protected override void OnCreate()
    {
        if (Decided is not { } weapon || (int)weapon >= GunsUI.Length)
            return;
        GunsUI[(int)weapon].Show();
        GunsUI2[(int)weapon].Show();
        GunsUI3[(int)weapon].Show();
    }

    protected override void OnFirstActivation()
    {
        CurrentGun = (int)(Decided ?? GameFlow.Of(Engine).WeaponOr((Weapon)CurrentGun));
        GunInUse = Guns[CurrentGun];
        GunsUI[CurrentGun].Show();
        GunsUI2[CurrentGun].Show();
        GunsUI3[CurrentGun].Show();
        GunInUse.Object.Show();
    }

    public void StartShooting() => GunInUse.StartShooting();

    public void StopShooting() => GunInUse.StopShooting();

    public void Clear() => GunInUse.StopShooting();
}
