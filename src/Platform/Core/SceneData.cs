namespace ForgeArena.Platform;

/// <summary>
/// The data of one scene: the builder makes its objects, sets their fields and wires them together.
/// Creation calls run after the whole scene is built.
/// </summary>
public abstract class SceneData
{
    public abstract string Name { get; }

    /// <summary>Seconds per physics step while this scene is loaded; null for the engine's default.</summary>
    public virtual float? PhysicsStep => null;

    public abstract void Build(Scene scene);

    public static SceneData FromAction(string name, Action<Scene> build) => new ActionSceneData(name, build);

    private sealed class ActionSceneData(string name, Action<Scene> build) : SceneData
    {
        public override string Name { get; } = name;
        public override void Build(Scene scene) => build(scene);
    }
}
