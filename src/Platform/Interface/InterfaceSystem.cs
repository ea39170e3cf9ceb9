using System.Runtime.CompilerServices;
using ForgeArena.Platform.Input;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Platform.Interface;

/// <summary>
/// The interface of one engine: lays out every canvas, keeps them in drawing order and routes the frame's press to
/// the control under it. It runs as an input stage, before any component, so a press that lands on the interface is
/// marked (<see cref="InputState.PointerOverInterface"/>) before the world reads it.
/// </summary>
/// <remarks>
/// Canvases draw by <see cref="Canvas.SortOrder"/>; at the same sort order world canvases come first, the farthest
/// first, then screen canvases in the order they were made. Inside a canvas, parents draw before their children and
/// earlier children before later ones. Presses go the other way: the last drawn control under the pointer takes it.
/// </remarks>
public sealed partial class InterfaceSystem : IInputStage
{
    private static readonly ConditionalWeakTable<Engine, InterfaceSystem> Systems = new();

    private readonly Engine _engine;

    private InterfaceSystem(Engine engine) => _engine = engine;

    /// <summary>Projects world canvases; usually the main camera. Without it world canvases are not shown.</summary>
    public IWorldToScreen? WorldToScreen { get; set; }

    /// <summary>The engine's interface system, made and added as an input stage on first use.</summary>
    public static InterfaceSystem For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Systems.TryGetValue(engine, out var system))
            return system;
        system = new InterfaceSystem(engine);
        Systems.Add(engine, system);
        engine.AddInputStage(system);
        return system;
    }

    /// <summary>The engine's interface system if anything has made it yet.</summary>
    public static InterfaceSystem? Find(Engine engine) =>
        Systems.TryGetValue(engine ?? throw new ArgumentNullException(nameof(engine)), out var system) ? system : null;

    public void ProcessInput(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        Layout(input.ScreenWidth, input.ScreenHeight);
        RoutePointer(input);
        UpdateButtonFeedback(_engine.Time.FrameSeconds);
    }

    private void UpdateButtonFeedback(float seconds)
    {
        var buttons = _engine.Set<Button>();
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].UpdateFeedback(seconds);
    }
}
