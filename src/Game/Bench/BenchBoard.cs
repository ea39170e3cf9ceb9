using ForgeArena.Game.Core;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Bench;

/// <summary>
/// The bench's words: the level, the order ("Create ..."), and a line that tells the player what to do, then names
/// the weapon once it is revealed.
/// </summary>
/// <remarks>The controller settles its level in its own first activation, which may come after this one, so the
/// board follows it each frame and writes a text only when what it says changes.</remarks>
public sealed class BenchBoard : Component, IFrameUpdate
{
    public const string PickBoth = "TAP A GUN AND AN ELEMENT";
    public const string PickGun = "NOW TAP A GUN";
    public const string PickElement = "NOW TAP AN ELEMENT";
    public const string Forging = "FORGING...";

    public GameController Bench = null!;

    /// <summary>Every level's order; the board shows the one of the bench's level.</summary>
    public BenchOrders Orders = null!;
    public Label LevelText = null!;
    public Label OrderText = null!;
    public Label Hint = null!;
    public InterfaceModel OrderIcon = null!;

    /// <summary>Shown in the order's medallion instead of a weapon when the level has nothing to forge.</summary>
    public SceneObject? NoOrderMark;
    public SceneObject Banner = null!;
    public Label BannerText = null!;

    /// <summary>The frames the gun's and the element's icons sit in; the forged weapon's icon takes their place.</summary>
    public SceneObject[] Wells = [];

    /// <summary>The words in each frame while it is empty.</summary>
    public SceneObject[] WellCaptions = [];

    /// <summary>Shown over the white screen when the bench was started on its own and its forge is over.</summary>
    public SceneObject WayOnHint = null!;

    /// <summary>Names the weapon on the white screen, over its way on.</summary>
    public Label? WayOnName;

    /// <summary>Takes the card's place on a level with nothing to forge, with its way back.</summary>
    public SceneObject? EmptyTray;

    private int _level = int.MinValue;

    /// <summary>The weapon the bench's level asks for; none on a level without a layout.</summary>
    public Weapon? Order => Orders.For(Bench.m_CurrentLevelNum);
    private int _stage = -1;
    private int _picks = -1;

    protected override void OnFirstActivation() => OnFrame();

    public void OnFrame()
    {
        var waiting = Bench.IsForgeOver && !GameFlow.Of(Engine).IsRunning;
        if (WayOnHint.IsShown != waiting)
            WayOnHint.SetShown(waiting);
        if (Bench.m_CurrentLevelNum != _level)
        {
            _level = Bench.m_CurrentLevelNum;
            LevelText.Text = $"LEVEL {_level}";
            var order = Orders.For(_level);
            OrderText.Text = order is { } o ? Arsenal.OrderText(o) : "Nothing to forge here";
            OrderIcon.Model = order is { } w ? Art.Models.ForgedArt.Model((int)w) : null;
            OrderIcon.Object.SetShown(order != null);
            NoOrderMark?.SetShown(order == null);
        }

        var empty = Order == null;
        if (EmptyTray != null && EmptyTray.IsShown != empty)
            EmptyTray.SetShown(empty);
        var stage = empty ? -1 : Stage();
        var picks = (Bench.m_SGun.Length > 0 ? 1 : 0) + (Bench.m_SElement.Length > 0 ? 2 : 0);
        if (stage == _stage && picks == _picks)
            return;
        _stage = stage;
        _picks = picks;
        Hint.Object.SetShown(stage is >= 0 and < 4);
        Hint.Text = stage switch
        {
            0 => PickBoth,
            1 => PickElement,
            2 => PickGun,
            _ => Forging,
        };
        Banner.SetShown(stage == 4);
        foreach (var well in Wells)
            well.SetShown(stage is >= 0 and < 4);
        WellCaptions[0].SetShown(Bench.m_SGun.Length == 0);
        WellCaptions[1].SetShown(Bench.m_SElement.Length == 0);
        if (stage == 4)
        {
            var name = Arsenal.Name((Weapon)GameController.WeaponNumber(Bench.m_CheckCombNum));
            BannerText.Text = name + "!";
            if (WayOnName != null)
                WayOnName.Text = name.ToUpperInvariant();
        }
    }

    /// <summary>The way on from the white screen, and back from an empty bench: as the pause menu's entry goes.</summary>
    public void GoOn() => BenchWayOn.Leave(Engine);

    // 0 nothing picked, 1 a gun only, 2 an element only, 3 forging, 4 revealed.
    private int Stage()
    {
        if (Bench.IsRevealed)
            return 4;
        if (Bench.IsForging)
            return 3;
        if (Bench.m_SGun.Length > 0)
            return 1;
        return Bench.m_SElement.Length > 0 ? 2 : 0;
    }
}
