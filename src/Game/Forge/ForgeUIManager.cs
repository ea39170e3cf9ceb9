using ForgeArena.Game.Core;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Shake;
using ForgeArena.Platform;

namespace ForgeArena.Game.Forge;

/// <summary>
/// The forge screen: shows the level's recipe and its target, narrows the offer with each pick, and once a gun and
/// an element are chosen plays the forging that makes the weapon and opens the shooting level.
/// </summary>
public sealed partial class ForgeUIManager : Component
{
    /// <summary>0-based index into <see cref="levels"/>; the game core's level − 1 replaces it when there is one.</summary>
    public int CurrentLevel;

    public List<Level> levels = new();
    public SceneObject[] Guns = [];
    public SceneObject[] Elements = [];
    public SceneObject[] GunObjects = [];
    public SceneObject[] ElementObjects = [];
    public SceneObject[] ForgedObjects = [];
    public SceneObject m_ForgeEffect = null!;
    public SceneObject m_ForgeEffectGlow = null!;
    public SceneObject[] m_ForgeEffect2 = [];
    public SceneObject[] Shadow = [];
    public Label TargetText = null!;
    public InterfaceImage white = null!;
    public AnimationController Laser = null!;
    public AnimationController Screenfx = null!;
    public ShakeFeedback? Shake;
    public TimelinePlayer director = null!;

    private int SelectedGun = -1;
    private int SelectedElement = -1;

    /// <summary>The offer marker of an entry is its third child: the entry is on offer while it is active.</summary>
    public const int OfferMarkerChild = 2;

    public int ChosenGun => SelectedGun;
    public int ChosenElement => SelectedElement;
    public Level Recipe => levels[CurrentLevel];

    /// <summary>Raised as the forging starts, with the picked gun and element, for the run report.</summary>
    public event Action<GunType, ElementType>? Forged;

    protected override void OnFirstActivation()
    {
        CurrentLevel = GameFlow.Of(Engine).LevelOr(CurrentLevel + 1) - 1;
        var recipe = levels[CurrentLevel];
        Guns[(int)recipe.Gun1].Show();
        Guns[(int)recipe.Gun2].Show();
        Elements[(int)recipe.Element1].Show();
        Elements[(int)recipe.Element2].Show();
        Elements[(int)recipe.Element3].Show();
        TargetText.Text = TargetLabel(recipe.Target);
    }

    public void GunSelect(int value)
    {
        SelectedGun = value;
        MarkPicked(Guns, value);
        GunObjects[value].Show();
        Shadow[0].Show();
        for (var i = 0; i < Guns.Length; i++)
            Withdraw(Guns[i]);
        if (Arsenal.IsGun(value))
        {
            for (var i = 0; i < Elements.Length; i++)
            {
                if (!Arsenal.GoesWith((GunType)value, i))
                    Withdraw(Elements[i]);
            }
        }
        if (SelectedElement != -1)
            StartForging();
    }

    public void ElementSelect(int value)
    {
        SelectedElement = value;
        MarkPicked(Elements, value);
        ElementObjects[value].Show();
        Shadow[1].Show();
        for (var i = 0; i < Elements.Length; i++)
            Withdraw(Elements[i]);
        if (Arsenal.IsElement(value))
        {
            var kept = (int)Arsenal.GunOf((ElementType)value);
            for (var i = 0; i < Guns.Length; i++)
            {
                if (i != kept)
                    Withdraw(Guns[i]);
            }
        }
        if (SelectedGun != -1)
            StartForging();
    }

    /// <summary>Whether an entry is still on offer: its marker is active.</summary>
    public static bool IsOffered(SceneObject entry) => entry.IsShown && entry.GetChild(OfferMarkerChild).IsShown;

    private static void Withdraw(SceneObject entry) => entry.GetChild(OfferMarkerChild).Hide();

    private static void MarkPicked(SceneObject[] entries, int picked)
    {
        if (picked >= 0 && picked < entries.Length && entries[picked].Find<OfferLook>() is { } look)
            look.Picked = true;
    }

    private void StartForging()
    {
        Forged?.Invoke((GunType)SelectedGun, (ElementType)SelectedElement);
        StartRoutine(ForgeCo());
        StartRoutine(ForgeEffect());
    }
}
