using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;
using ForgeArena.Platform;

namespace ForgeArena.Game.Autoplay;

/// <summary>
/// The built-in player at the forge screen: waves the tutorial prompts away, then presses the gun and the element to
/// forge, pausing between actions as a person would.
/// </summary>
internal sealed class ForgePlay
{
    private readonly Engine _engine;
    private readonly HumanPause _pause;
    private ForgeUIManager? _manager;

    public ForgePlay(Engine engine, HumanPause pause)
    {
        _engine = engine;
        _pause = pause;
    }

    public bool IsActive => _manager.IsPresent();

    /// <summary>Presses the forge screen's workbench button instead of picking.</summary>
    public bool GoesToWorkbench { get; set; }

    /// <summary>Starts on a newly loaded scene; a scene without a forge screen leaves this idle.</summary>
    public void Begin()
    {
        _manager = _engine.Scenes.FindFirst<ForgeUIManager>();
        if (_manager != null)
            _pause.Start();
    }

    public void Play(PointerHand hand)
    {
        var manager = _manager!;
        if (hand.IsBusy || !_pause.IsOver || (manager.ChosenGun >= 0 && manager.ChosenElement >= 0))
            return;

        if (_engine.Scenes.FindFirst<Tut>() != null)
        {
            if (ScreenButtons.TryFindEmptySpot(_engine, out var spot))
                Press(hand, spot);
            return;
        }

        if (GoesToWorkbench)
        {
            if (ScreenButtons.Find(_engine, nameof(Forge.WorkbenchDoor.OpenWorkbench)) is { } door)
                Press(hand, ScreenButtons.PressPoint(door));
            return;
        }

        var offeredGuns = Offered(nameof(ForgeUIManager.GunSelect), Arsenal.GunCount);
        var offeredElements = Offered(nameof(ForgeUIManager.ElementSelect), Arsenal.ElementCount);
        var pick = ForgePicks.Choose(manager.Recipe.Order, offeredGuns, offeredElements, manager.ChosenGun,
            manager.ChosenElement, _engine.Random);
        if (pick is not var (gun, element))
            return;
        var button = manager.ChosenGun < 0
            ? ScreenButtons.Find(_engine, nameof(ForgeUIManager.GunSelect), gun)
            : ScreenButtons.Find(_engine, nameof(ForgeUIManager.ElementSelect), element);
        if (button != null)
            Press(hand, ScreenButtons.PressPoint(button));
    }

    private void Press(PointerHand hand, System.Numerics.Vector2 point)
    {
        hand.Tap(point);
        _pause.Start();
    }

    private int Offered(string method, int count)
    {
        var mask = 0;
        for (var i = 0; i < count; i++)
        {
            if (ScreenButtons.Find(_engine, method, i) != null)
                mask |= 1 << i;
        }
        return mask;
    }
}
