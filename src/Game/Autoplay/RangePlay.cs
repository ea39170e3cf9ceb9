using System.Numerics;
using ForgeArena.Game.TestRange;
using ForgeArena.Game.TestRange.Controls;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Autoplay;

/// <summary>
/// The built-in player in the test range. It shoots with the mouse look for a while (enemies first, then targets,
/// then the boxes with the laser), calls in a few enemies with the Spawn button, then tries every other view for a
/// few seconds each (a finger drag, a finger stick, a pan, swipes toward the lanes' coins, a piece carried onto its
/// spot on the board) and starts over. It writes the whole input model itself, as a person's mouse and finger would.
/// </summary>
internal sealed class RangePlay
{
    public const float ShootingSeconds = 16f;
    public const float ViewSeconds = 2.6f;
    private const int CalledIn = 3;
    private const float TurnSpeed = 240f;
    private const float Steady = 2.5f;
    private const double LookSeconds = 0.1;

    /// <summary>From this far into the shooting, with no enemy left standing, the laser goes for the boxes.</summary>
    private const float BoxesFrom = 9f;

    private readonly Engine _engine;
    private readonly RangeSight _sight;
    private readonly HumanPause _pause;
    private double _startedAt;
    private double _nextLook;
    private int _calls;
    private bool _laserHeld;
    private double _laserAt;
    private bool _touching;

    public RangePlay(Engine engine, HumanPause pause)
    {
        _engine = engine;
        _pause = pause;
        _sight = new RangeSight(engine);
    }

    public bool IsActive => _sight.Panel.IsPresent();

    public void Begin()
    {
        _sight.Begin();
        _startedAt = _engine.Time.ElapsedSeconds;
        _nextLook = 0;
        _calls = 0;
        _touching = false;
    }

    private float Elapsed => (float)(_engine.Time.ElapsedSeconds - _startedAt);

    private float Lap => ShootingSeconds + ViewSeconds * Math.Max(0, (_sight.Panel?.Views.Count ?? 1) - 1);

    public void Play(InputState input)
    {
        var panel = _sight.Panel!;
        var width = input.ScreenWidth;
        var height = input.ScreenHeight;
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        var t = Elapsed % Lap;
        var view = t < ShootingSeconds ? 1 : 2 + (int)((t - ShootingSeconds) / ViewSeconds);
        var inView = t < ShootingSeconds ? t : (t - ShootingSeconds) % ViewSeconds;

        // This frame's hand: each part below changes only what it uses, and the whole is written once at the end,
        // so a button held from frame to frame never reads as pressed again.
        _hand = new Hand { Pointer = centre };
        input.ClearTouches();
        for (var i = 0; i < RangePanel.KeyButtons.Length; i++)
            input.SetButton(RangePanel.KeyButtons[i], i + 1 == view && panel.Chosen != view);
        _captured = input.PointerCaptured;
        if (panel.Chosen == view)
        {
            switch (view)
            {
                case 1: Shoot(centre, t); break;
                case 2: Drag(input, centre, inView, new Vector2(width * 0.35f, height * 0.05f), touch: true); break;
                case 3: Stick(input, centre, inView, new Vector2(70f, 14f)); break;
                case 4: Drag(input, centre, inView, new Vector2(-width * 0.3f, -height * 0.15f), touch: false); break;
                case 5: Swipes(centre, inView); break;
                case 6: BoardDrag(inView); break;
            }
        }
        if (view != 2 && view != 3)
        {
            // On a touch screen the mouse's presses are the finger's.
            if (input.IsTouchPlatform && _hand.Button)
                Finger(input, _hand.Pointer);
            else
                EndTouch(input, _fingerAt);
        }
        input.PointerPosition = _hand.Pointer;
        input.SetMouseButton(0, _hand.Button);
        _wasButton = _hand.Button;
        input.SetMouseButton(1, false);
        input.SetMouseButton(2, false);
        input.SetAxis(MouseLook.AxisX, _hand.Turn.X);
        input.SetAxis(MouseLook.AxisY, _hand.Turn.Y);
        input.SetButton(RaycastShootComplete.FireButton, _hand.Fire);
        input.SetButton(RangePanel.SpawnKey, _hand.Spawn);
        // The hand holds the pointer for the mouse look when asked, as a window does; a held pointer points at the
        // view's centre.
        input.PointerCaptured = input.PointerCaptureAsked && !input.IsTouchPlatform;
        if (input.PointerCaptured)
            input.PointerPosition = centre;
    }

    private struct Hand
    {
        public Vector2 Pointer;
        public bool Button;
        public Vector2 Turn;
        public bool Fire;
        public bool Spawn;
    }

    private Hand _hand;
    private bool _wasButton;
    private bool _lifting;

    private void Shoot(Vector2 centre, float t)
    {
        // The pointer lifts where it pressed, then comes back to the crosshair.
        _hand.Pointer = _pointer;
        _pointer = centre;
        if (_lifting)
        {
            _lifting = false;
            return;
        }
        var now = _engine.Time.ElapsedSeconds;
        if (now >= _nextLook)
        {
            _nextLook = now + LookSeconds;
            _sight.Update(preferBoxes: t > BoxesFrom && _sight.LiveEnemies == 0);
        }
        // Call in a batch early in each lap: by the key while the pointer is held, as a person would, else by the button.
        if (_calls < CalledIn * (1 + (int)(Elapsed / Lap)) && t > 1f && _pause.IsOver && SpawnButton() is { } spawn)
        {
            if (_captured)
            {
                _hand.Spawn = true;
                _lifting = true;
                _calls++;
                _pause.Start();
                return;
            }
            // A held trigger lets go first, so the press on the button is a press of its own.
            if (_wasButton)
                return;
            _pointer = ScreenButtons.PressPoint(spawn);
            _hand.Pointer = _pointer;
            _hand.Button = true;
            _lifting = true;
            _calls++;
            _pause.Start();
            return;
        }
        var look = _sight.Look;
        if (look == null || _sight.Aim is not { } aim)
            return;
        var eye = look.Transform.Position;
        var to = aim.Point - eye;
        var yaw = MathF.Atan2(to.X, to.Z) * GameMath.Rad2Deg;
        var pitch = -MathF.Asin(Math.Clamp(to.Y / MathF.Max(to.Length(), 1e-4f), -1f, 1f)) * GameMath.Rad2Deg;
        var dt = MathF.Max(_engine.Time.FrameSeconds, 1e-4f);
        var yawError = GameMath.ShortestTurn(look.Rotation.X, yaw);
        var pitchError = pitch - look.Rotation.Y;
        var step = TurnSpeed * dt;
        // The look turns by the pointer's motion times its sensitivity: move the pointer by the turn wanted.
        var sensitivity = look.sensitivity;
        _hand.Turn = new Vector2(Math.Clamp(yawError, -step, step) / sensitivity.X,
            Math.Clamp(pitchError, -step, step) / sensitivity.Y);
        var steady = aim.Laser ? Steady * 0.3f : Steady;
        if (MathF.Abs(yawError) > steady || MathF.Abs(pitchError) > steady)
            return;
        if (!aim.Laser)
        {
            _hand.Button = true;
            return;
        }
        // The laser fires once a press: press Ctrl, let go, press again.
        if (now - _laserAt > 0.3)
        {
            _laserAt = now;
            _laserHeld = true;
        }
        else if (now - _laserAt > 0.1)
        {
            _laserHeld = false;
        }
        _hand.Fire = _laserHeld;
    }

    private Button? SpawnButton() => ScreenButtons.Find(_engine, nameof(TestController.spawnEnemy));

    // A finger (or the mouse) goes down at the centre, slides by the offset over a second and a half and lifts.
    private void Drag(InputState input, Vector2 centre, float inView, Vector2 by, bool touch)
    {
        const float dragSeconds = 1.6f;
        if (inView > dragSeconds + 0.1f)
        {
            EndTouch(input, centre + by);
            return;
        }
        var share = Math.Clamp(inView / dragSeconds, 0f, 1f);
        var point = centre + by * MathF.Sin(share * MathF.PI * 0.5f);
        if (touch)
            Finger(input, point);
        else
        {
            _hand.Pointer = point;
            _hand.Button = inView <= dragSeconds;
        }
    }

    // A finger held off centre: the further, the faster the stick turns.
    private void Stick(InputState input, Vector2 centre, float inView, Vector2 offset)
    {
        if (inView > 1.8f)
        {
            EndTouch(input, centre);
            return;
        }
        var side = inView < 0.9f ? 1f : -1f;
        Finger(input, inView < 0.05f ? centre : centre + offset * side * MathF.Min(1f, inView * 4f));
    }

    // Five swipes a visit, each toward the nearest coin on the track.
    private void Swipes(Vector2 centre, float inView)
    {
        const float each = 0.45f;
        var index = (int)(inView / each);
        if (index >= 5)
            return;
        if (index != _swipeIndex)
        {
            _swipeIndex = index;
            _swipeWay = TowardCoin();
        }
        var within = inView - index * each;
        var down = within < each * 0.6f;
        var share = Math.Clamp(within / (each * 0.5f), 0f, 1f);
        _hand.Pointer = centre + _swipeWay * (180f * share);
        _hand.Button = down;
    }

    private Vector2 TowardCoin()
    {
        var coins = _engine.Scenes.FindFirst<LaneCoins>();
        if (coins == null)
            return new Vector2(1f, 0f);
        var runner = coins.Runner;
        var at = runner.Lanes.DesiredPosition;
        var best = float.MaxValue;
        var way = new Vector2(0f, 1f);
        foreach (var coin in coins.Coins)
        {
            if (!coin.IsShown)
                continue;
            var offset = coin.Transform.Position - runner.Origin;
            var lane = MathF.Round(offset.X / runner.LaneWidth) - at.X;
            var step = MathF.Round(offset.Z / runner.StepLength) - at.Z;
            var distance = MathF.Abs(lane) + MathF.Abs(step);
            if (distance >= best)
                continue;
            best = distance;
            way = lane != 0f ? new Vector2(MathF.Sign(lane), 0f) : new Vector2(0f, step >= 0f ? 1f : -1f);
        }
        return way;
    }

    private int _swipeIndex = -1;
    private Vector2 _swipeWay;

    // A piece not yet home is pressed, carried onto its spot and let go there.
    private void BoardDrag(float inView)
    {
        var board = _engine.Scenes.FindFirst<BoardMover>();
        var camera = Camera.Primary(_engine);
        if (board == null || camera == null || inView > 2.2f)
            return;
        if (inView < 0.1f || _boardPiece == null)
        {
            _boardPiece = Array.Find(board.Pieces, p => !p.Home);
            if (_boardPiece == null)
                return;
            var start = camera.ToScreen(_boardPiece.Mover.Transform.Position);
            _boardGrab = new Vector2(start.X, start.Y);
        }
        var spot = camera.ToScreen(_boardPiece.Spot.Position);
        var share = Math.Clamp((inView - 0.2f) / 1.4f, 0f, 1f);
        _hand.Pointer = Vector2.Lerp(_boardGrab, new Vector2(spot.X, spot.Y), share * share * (3f - 2f * share));
        _hand.Button = inView < 2f;
        if (!_hand.Button)
            _boardPiece = null;
    }

    private BoardMover.Piece? _boardPiece;
    private Vector2 _boardGrab;

    private void Finger(InputState input, Vector2 point)
    {
        var phase = _touching ? (point == _fingerAt ? TouchPhase.Still : TouchPhase.Moved) : TouchPhase.Down;
        input.AddTouch(new Touch(0, phase, point, _touching ? point - _fingerAt : Vector2.Zero));
        _touching = true;
        _fingerAt = point;
    }

    private void EndTouch(InputState input, Vector2 point)
    {
        if (!_touching)
            return;
        input.AddTouch(new Touch(0, TouchPhase.Up, point, Vector2.Zero));
        _touching = false;
    }

    private Vector2 _fingerAt;
    private Vector2 _pointer;
    private bool _captured;
}
