using System.Numerics;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Bench;

/// <summary>Picked objects jump into their slots; the recorded element names the forged weapon.</summary>
public sealed partial class GameController
{
    private bool _forgeStarted;

    /// <summary>Puts a picked bench object into its slot, records it, and starts the forge once a gun and an element
    /// are both recorded.</summary>
    private void Place(SceneObject picked, bool isElement)
    {
        var name = picked.Tag;
        picked.Find<Collider>()!.Enabled = false;
        if (isElement)
        {
            m_SElement = name;
            ElementUI[ElementNumber(name)].Show();
        }
        else
        {
            m_SGun = name;
            GunUI[GunNumber(name)].Show();
        }
        Plus.Show();
        if (isElement)
            m_tempForgeObj2 = picked;
        else
            m_tempForgeObj1 = picked;

        var slot = m_SelectedObjPos[isElement ? 1 : 0].Transform;
        picked.Transform.Position = slot.Position;
        picked.Transform.EulerAngles = Vector3.Zero;
        picked.Find<ObjMovement>()!.rotateThisObject = false;
        picked.Transform.LocalScale = slot.LocalScale;

        // Two picks of one kind would leave the forge without one of its two objects: it waits for the first pick
        // that has both a gun and an element recorded.
        m_ForgeCount++;
        if (!_forgeStarted && m_SGun.Length > 0 && m_SElement.Length > 0)
        {
            _forgeStarted = true;
            StartRoutine(ForgeCo());
            StartRoutine(ForgeEffect());
        }
    }

    /// <summary>With a gun recorded, turns the recorded element into the combination number and saves the weapon it
    /// makes under "GunNum".</summary>
    public void CheckCombinationGun()
    {
        if (GunNumber(m_SGun) < 0)
            return;
        var combination = CombinationNumber(m_SElement);
        if (combination >= 0)
            m_CheckCombNum = combination;
        // Re-asserted every frame; the store is touched only when it holds something else.
        Progress.For(Engine).KeepWeapon((Weapon)WeaponNumber(m_CheckCombNum));
    }

    /// <summary>Greys out every shown gun but the recorded one, and every shown element that does not go with it.</summary>
    public void replaceGunDisableObj()
    {
        for (var i = 0; i < m_GunPrefabs.Length; i++)
        {
            if (m_GunPrefabs[i].Tag != m_SGun && m_GunPrefabs[i].IsShown)
                Swap(m_GunPrefabs[i], m_DisableGunPrefabs[i]);
        }
        if (GunNumber(m_SGun) < 0)
            return;
        for (var i = 0; i < m_ElementPrefabs.Length; i++)
        {
            if (m_ElementPrefabs[i].IsShown && !GoesWith(m_SGun, m_ElementPrefabs[i].Tag))
                Swap(m_ElementPrefabs[i], m_DisableElementPrefabs[i]);
        }
    }

    /// <summary>Greys out every shown element but the recorded one, and every shown gun it does not go with.</summary>
    public void replaceElementDisableObj()
    {
        for (var i = 0; i < m_ElementPrefabs.Length; i++)
        {
            if (m_ElementPrefabs[i].Tag != m_SElement && m_ElementPrefabs[i].IsShown)
                Swap(m_ElementPrefabs[i], m_DisableElementPrefabs[i]);
        }
        if (GunFor(m_SElement) is not { } gun)
            return;
        for (var i = 0; i < m_GunPrefabs.Length; i++)
        {
            if (m_GunPrefabs[i].IsShown && m_GunPrefabs[i].Tag != gun)
                Swap(m_GunPrefabs[i], m_DisableGunPrefabs[i]);
        }
    }

    private static void Swap(SceneObject shown, SceneObject twin)
    {
        shown.Hide();
        twin.Show();
        twin.Transform.Position = shown.Transform.Position;
    }
}
