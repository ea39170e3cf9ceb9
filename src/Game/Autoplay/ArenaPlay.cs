using System.Numerics;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Autoplay;

/// <summary>
/// The built-in player in a shooting level: steers the character through the joystick's axes while it can move,
/// and presses the win screen's continue button or the fail screen's retry button once it shows.
/// </summary>
internal sealed class ArenaPlay
{
    private readonly Engine _engine;
    private readonly HumanPause _pause;
    private readonly ArenaSight _view;
    private readonly ArenaSteering _steering = new();
    private Button? _waitingOn;

    private FightStyle _style = FightStyle.BuiltIn;
    private double _nextLook;
    private Vector2 _move;

    public ArenaPlay(Engine engine, HumanPause pause)
    {
        _engine = engine;
        _pause = pause;
        _view = new ArenaSight(engine);
    }

    public bool IsActive => _view.Player.IsPresent();

    /// <summary>How it fights; set before a level begins.</summary>
    public FightStyle Style
    {
        get => _style;
        set
        {
            _style = value;
            _view.ReactionSeconds = value.ReactionSeconds;
            _steering.MovesAhead = value.MovesAhead;
        }
    }

    /// <summary>Starts on a newly loaded scene; a scene without a shooting level leaves this idle.</summary>
    public void Begin()
    {
        _view.Begin();
        _steering.Reserve(_view.MostEnemies);
        _waitingOn = null;
        _nextLook = 0;
        _move = Vector2.Zero;
    }

    /// <summary>Plays one frame; returns the way to push the joystick.</summary>
    public Vector2 Play(PointerHand hand)
    {
        var button = ScreenButtons.Find(_engine, nameof(EnemyCtrl.next))
                     ?? ScreenButtons.Find(_engine, nameof(TopDownPlayer.retry));
        if (button != null)
        {
            if (button != _waitingOn)
            {
                _waitingOn = button;
                _pause.Start();
            }
            else if (_pause.IsOver && !hand.IsBusy)
            {
                hand.Tap(ScreenButtons.PressPoint(button));
                _pause.Start();
            }
            return Vector2.Zero;
        }
        _waitingOn = null;

        var player = _view.Player!;
        if (!player.CanMove || !player.IsAlive)
            return Vector2.Zero;
        // A person looks and decides some ten times a second, not at every frame; between looks the stick stays put.
        var now = _engine.Time.ElapsedSeconds;
        var late = _style.ReactionSeconds > 0f;
        if (late)
            _view.Observe();
        if (now >= _nextLook)
        {
            _nextLook = now + _style.LookSeconds;
            if (late)
                _view.Look();
            else
                _view.Update();
            _move = _steering.Steer(_view, now);
        }
        return _move;
    }
}
