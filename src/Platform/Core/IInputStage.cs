using ForgeArena.Platform.Input;

namespace ForgeArena.Platform;

/// <summary>
/// A system that reads the frame's input right after the driver fills it and before any component runs,
/// such as the interface deciding which presses land on it.
/// </summary>
public interface IInputStage
{
    void ProcessInput(InputState input);
}
