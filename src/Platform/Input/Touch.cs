using System.Numerics;
using ForgeArena.Platform.Timing;

namespace ForgeArena.Platform.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen this frame. Positions are pixels from the bottom-left corner.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);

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
