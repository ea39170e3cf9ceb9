using ForgeArena.Game.Arena.Player;
using ForgeArena.Platform;

namespace ForgeArena.Game.Autoplay;

/// <summary>
/// The built-in player: feeds the same input model as a person at the window would, pressing buttons where they are
/// drawn and steering with the movement axes. At the forge screen it forges the level's weapon (or goes to the workbench and forges it there); in a shooting level
/// it fights and presses on after a win or a loss. Elsewhere (the title card, other scenes) the window's input
/// passes through.
/// </summary>
/// <remarks>Deterministic: it reads only the game's state and clock, and draws only from the engine's seeded random.</remarks>
public sealed class AutoPlayer : IInputDriver
{
    private readonly Engine _engine;
    private readonly IInputDriver? _fallback;
    private readonly InputState _person = new();
    private readonly PointerHand _hand = new();
    private readonly ForgePlay _forge;
    private readonly ArenaPlay _arena;
    private readonly BenchPlay _bench;
    private readonly RangePlay _range;
    private Scene? _scene;

    /// <param name="engine">The engine whose game it plays.</param>
    /// <param name="fallback">The window's driver, or one that fills the screen size; its pointer and axes are set
    /// aside while the built-in player plays.</param>
    public AutoPlayer(Engine engine, IInputDriver? fallback = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        _fallback = fallback;
        var pause = new HumanPause(engine);
        _forge = new ForgePlay(engine, pause);
        _arena = new ArenaPlay(engine, pause);
        _bench = new BenchPlay(engine, pause);
        _range = new RangePlay(engine, pause);
    }

    /// <summary>At the forge screen, go to the workbench by its button and forge there.</summary>
    public bool ForgesOnWorkbench
    {
        get => _forge.GoesToWorkbench;
        init => _forge.GoesToWorkbench = value;
    }

    /// <summary>How it fights in the arena: the game's own player, or a casual person.</summary>
    public FightStyle Fight
    {
        get => _arena.Style;
        init => _arena.Style = value;
    }

    public void Update(InputState input, GameTime time)
    {
        var scene = _engine.Scenes.ActiveScene;
        if (scene != _scene)
        {
            _scene = scene;
            _forge.Begin();
            _arena.Begin();
            _bench.Begin();
            _range.Begin();
        }
        if (_range.IsActive)
        {
            PlayRange(input, time);
            return;
        }
        if (!_forge.IsActive && !_arena.IsActive && !_bench.IsActive)
        {
            _fallback?.Update(input, time);
            return;
        }

        if (_fallback != null)
        {
            _fallback.Update(_person, time);
            input.ScreenWidth = _person.ScreenWidth;
            input.ScreenHeight = _person.ScreenHeight;
            input.Platform = _person.Platform;
        }

        var move = System.Numerics.Vector2.Zero;
        if (_forge.IsActive)
            _forge.Play(_hand);
        else if (_bench.IsActive)
            _bench.Play(_hand);
        else
            move = _arena.Play(_hand);
        _hand.Write(input);
        input.SetAxis(JoystickKeys.HorizontalAxis, move.X);
        input.SetAxis(JoystickKeys.VerticalAxis, move.Y);
    }

    private void PlayRange(InputState input, GameTime time)
    {
        if (_fallback != null)
        {
            _fallback.Update(_person, time);
            input.ScreenWidth = _person.ScreenWidth;
            input.ScreenHeight = _person.ScreenHeight;
            input.Platform = _person.Platform;
        }
        _range.Play(input);
    }
}
