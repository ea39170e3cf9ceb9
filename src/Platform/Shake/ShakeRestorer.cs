using ForgeArena.Platform.Input;

namespace ForgeArena.Platform.Shake;

/// <summary>Takes every camera shake's offset off at the start of a frame, before anything reads the camera.</summary>
internal sealed class ShakeRestorer : IInputStage
{
    private readonly ComponentSet<CameraShake> _shakes;

    private ShakeRestorer(ComponentSet<CameraShake> shakes) => _shakes = shakes;

    public static void EnsureFor(Engine engine)
    {
        if (engine.Services.Get<ShakeRestorer>() != null)
            return;
        var restorer = new ShakeRestorer(engine.Set<CameraShake>());
        engine.Services.Set(restorer);
        engine.AddInputStage(restorer);
    }

    public void ProcessInput(InputState input)
    {
        for (var i = 0; i < _shakes.Count; i++)
            _shakes[i].RemoveOffset();
    }
}
