using ForgeArena.Platform;

namespace ForgeArena.Desktop.Hosting;

/// <summary>The input of a run without a window: a portrait screen of the default size, no pointer, no keys.</summary>
internal sealed class HeadlessScreen : IInputDriver
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    public void Update(InputState input, GameTime time)
    {
        input.ScreenWidth = Width;
        input.ScreenHeight = Height;
    }
}
