using System.Numerics;
using ForgeArena.Platform.Timing;

namespace ForgeArena.Platform.Input;

public enum TouchPhase { Down, Moved, Still, Up, Canceled }

/// <summary>One finger on the screen this frame. Positions are pixels from the bottom-left corner.</summary>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vector2 Position, Vector2 Travel);

public enum PlatformKind { Desktop, Touch }

/// <summary>Fills the input model at the start of each frame: the window, the built-in player or a test.</summary>
public interface IInputDriver
{
    void Update(InputState input, GameTime time);
}

/// <summary>An input driver made of a delegate, for tests and scripted runs.</summary>
public sealed class DelegateInputDriver(Action<InputState, GameTime> update) : IInputDriver
{
    public void Update(InputState input, GameTime time) => update(input, time);
}
