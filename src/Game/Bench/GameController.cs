using ForgeArena.Game.Core;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Shake;
using ForgeArena.Platform;

namespace ForgeArena.Game.Bench;

/// <summary>
/// The workbench: lays out the level's guns and elements, turns a touch on one of them into a pick, puts picks into
/// the gun and element slots, names the forged weapon and plays the forge that leads on to the shooting level.
/// </summary>
/// <remarks>Each frame: the touch dispatch, then the combination check; the forge routines run after both.</remarks>
public sealed partial class GameController : Component, IFrameUpdate
{
    public int m_CurrentLevelNum;
    public SceneObject[] m_GunPrefabs = [];
    public SceneObject[] m_ElementPrefabs = [];
    public SceneObject[] m_ForgedGunPrefabs = [];
    public SceneObject[] m_DisableGunPrefabs = [];
    public SceneObject[] m_DisableElementPrefabs = [];
    public SceneObject[] m_InitObjPos = [];
    public SceneObject[] m_SelectedObjPos = [];
    public SceneObject m_ForgedObjPos = null!;
    public SceneObject? m_tempForgeObj1;
    public SceneObject? m_tempForgeObj2;
    public int m_ForgeCount;
    public string m_SGun = "";
    public string m_SElement = "";
    public int m_CheckCombNum;
    public SceneObject m_ForgeEffect = null!;
    public SceneObject m_ForgeEffectGlow = null!;
    public SceneObject[] m_ForgeEffect2 = [];
    public ClipAnimation camAnim = null!;
    public ShakeFeedback? camerashake;
    public InterfaceImage white = null!;
    public SceneObject Plus = null!;
    public SceneObject[] GunUI = [];
    public SceneObject[] ElementUI = [];
    public SceneObject[] ForgedUI = [];

    public enum gunType
    {
        Rifle = GunType.Rifle,
        Pistol = GunType.Pistol,
        Shotgun = GunType.Shotgun,
    }

    public enum elementType
    {
        Heart = ElementType.Heart,
        Gum = ElementType.Gum,
        Chip = ElementType.Chip,
        Pinata = ElementType.Pinata,
        Soap = ElementType.Soap,
        Fish = ElementType.Fish,
        Coin = ElementType.Coin,
        Candy = ElementType.Candy,
    }

    /// <summary>Raised at the reveal with the level, the picked gun and element, the combination number and the weapon
    /// number saved for the shooting level, for the run report.</summary>
    public event Action<BenchForge>? Forged;

    /// <summary>Whether the forge has started in this visit.</summary>
    public bool IsForging => _forgeStarted;

    protected override void OnFirstActivation()
    {
        m_CurrentLevelNum = GameFlow.Of(Engine).LevelOr(m_CurrentLevelNum);
        DisableObjects();
        CheckLevelObjects();
    }

    public void OnFrame()
    {
        HandleTouchActions();
        CheckCombinationGun();
    }

    /// <summary>Hides every gun and element object, the forged weapons and the greyed-out twins.</summary>
    public void DisableObjects()
    {
        HideAll(m_GunPrefabs);
        HideAll(m_ElementPrefabs);
        HideAll(m_ForgedGunPrefabs);
        HideAll(m_DisableGunPrefabs);
        HideAll(m_DisableElementPrefabs);
    }

    /// <summary>Shows the objects of the current level at their layout places; a level without a row shows none.</summary>
    public void CheckLevelObjects()
    {
        if (!BenchLayout.TryGetRow(m_CurrentLevelNum, out var row))
            return;
        for (var place = 0; place < BenchLayout.GunPlaces; place++)
        {
            if (row.Gun(place) is { } gun)
                Lay(m_GunPrefabs[(int)gun], place);
        }
        for (var place = 0; place < BenchLayout.ElementPlaces; place++)
        {
            if (row.Element(place) is { } element)
                Lay(m_ElementPrefabs[(int)element], BenchLayout.GunPlaces + place);
        }
    }

    private void Lay(SceneObject obj, int place)
    {
        obj.Show();
        obj.Transform.Position = m_InitObjPos[place].Transform.Position;
    }

    private static void HideAll(SceneObject[] objects)
    {
        for (var i = 0; i < objects.Length; i++)
            objects[i].Hide();
    }
}
