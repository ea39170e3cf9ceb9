using System.Numerics;
using ForgeArena.Game.Bench;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Autoplay;

/// <summary>
/// The built-in player at the workbench: taps the gun and then the element of the level's order where they show on
/// the screen, pausing before each tap as a person would, then watches the forge; a bench started on its own is left
/// by the pause menu's way on.
/// </summary>
internal sealed class BenchPlay
{
    private readonly Engine _engine;
    private readonly HumanPause _pause;
    private GameController? _bench;
    private bool _sawWhite;

    public BenchPlay(Engine engine, HumanPause pause)
    {
        _engine = engine;
        _pause = pause;
    }

    public bool IsActive => _bench.IsPresent();

    /// <summary>Starts on a newly loaded scene; a scene without a workbench leaves this idle.</summary>
    public void Begin()
    {
        _bench = _engine.Scenes.FindFirst<GameController>();
        if (_bench != null)
            _pause.Start();
        _sawWhite = false;
    }

    public void Play(PointerHand hand)
    {
        var bench = _bench!;
        if (BenchWayOn.IsWaiting(_engine))
        {
            // Started on its own, the bench ends behind white: press its way on, after a moment.
            if (!_sawWhite)
            {
                _sawWhite = true;
                _pause.Start();
            }
            else if (_pause.IsOver && !hand.IsBusy && ScreenButtons.Find(_engine, nameof(BenchBoard.GoOn)) is { } wayOn)
            {
                hand.Tap(ScreenButtons.PressPoint(wayOn));
                _pause.Start();
            }
            return;
        }
        if (hand.IsBusy || !_pause.IsOver || bench.IsForging)
            return;
        var wanted = Wanted(bench);
        if (wanted == null || !TryAim(bench, wanted, out var point))
            return;
        hand.Tap(point);
        _pause.Start();
    }

    /// <summary>The gun of the order while no gun is in its slot, then the order's element; any shown one of the
    /// kind when the order's is not on the bench.</summary>
    private static SceneObject? Wanted(GameController bench)
    {
        var order = bench.Find<BenchBoard>()?.Order;
        var (gun, element) = order is { } o ? BenchOrders.Recipe(o) : ("", "");
        return bench.m_SGun.Length == 0
            ? Shown(bench.m_GunPrefabs, gun)
            : Shown(bench.m_ElementPrefabs, element);
    }

    private static SceneObject? Shown(SceneObject[] objects, string preferred)
    {
        SceneObject? any = null;
        foreach (var obj in objects)
        {
            if (!obj.IsShown || obj.Find<Collider>() is not { Enabled: true })
                continue;
            if (obj.Tag == preferred)
                return obj;
            any ??= obj;
        }
        return any;
    }

    /// <summary>Where on the screen a tap would reach the object: the middle of its collider, if a ray through it
    /// picks that object.</summary>
    private bool TryAim(GameController bench, SceneObject target, out Vector2 point)
    {
        point = default;
        var camera = Camera.Primary(_engine);
        if (camera == null)
            return false;
        var collider = target.Find<BoxCollider>();
        var centre = collider != null ? target.Transform.ToWorldPoint(collider.Center) : target.Transform.Position;
        var screen = camera.ToScreen(centre);
        point = new Vector2(screen.X, screen.Y);
        return screen.Z > 0f && bench.TryPickAt(point, out var picked, out _) && picked == target;
    }
}
