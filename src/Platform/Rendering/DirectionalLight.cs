using System.Numerics;

namespace ForgeArena.Platform.Rendering;

/// <summary>
/// The scene's sun: light travelling along its object's forward axis, with the sky and ground colours that fill the
/// shadowed sides. The renderer uses the first enabled one and a soft afternoon light when there is none.
/// </summary>
public sealed class DirectionalLight : Component
{
    public Color4 Color = new(1f, 0.96f, 0.88f);
    public float Intensity = 0.68f;

    /// <summary>Ambient light on surfaces facing up.</summary>
    public Color4 SkyAmbient = new(0.44f, 0.48f, 0.58f);

    /// <summary>Ambient light on surfaces facing down.</summary>
    public Color4 GroundAmbient = new(0.30f, 0.26f, 0.25f);

    /// <summary>Strength of the bright edge on outlines facing away from the camera, 0 for none.</summary>
    public float RimStrength = 0.35f;

    /// <summary>The way the light travels (from the sun toward the ground).</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>The first enabled light of the engine, or none.</summary>
    public static DirectionalLight? Main(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var lights = engine.Set<DirectionalLight>();
        return lights.Count > 0 ? lights[0] : null;
    }

    protected internal override void OnEnabled() => Engine.Set<DirectionalLight>().Add(this);

    protected internal override void OnDisabled() => Engine.Set<DirectionalLight>().Remove(this);
}
