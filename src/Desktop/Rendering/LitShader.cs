/*
 * Compiles the model shader, puts it in a raylib material and fills its light, camera and fog
 * uniforms. The constructor needs an open window, looks up the uniform locations once and keeps
 * them for SetFrame. SetFrame should run before a frame's models are drawn, since the shader holds
 * the values last set until they are replaced. Drawing code takes the shader through Material,
 * which is usable until Dispose.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering;

/// <summary>The model shader on the graphics card, its material and the per-frame light and fog settings.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    // A soft afternoon sun from the upper left, for scenes without a light of their own.
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.45f, -1f, 0.55f));
    /// <summary>
    /// Supplies colour, intensity, ambient and rim values when a scene has no light; its own
    /// direction is not used.
    /// </summary>
    private static readonly DirectionalLight Defaults = new();

    private readonly int _cameraPosition, _toLight, _lightColor, _skyAmbient, _groundAmbient, _rimStrength, _fogColor, _fogRange;
    private Material _material;

    public LitShader()
    {
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException("The model shader did not compile; the graphics driver's log says why.");
        // raylib's instanced drawing reads the attribute location of the per-instance matrix from
        // this slot. Locs is a pointer, so the change also reaches the copy of the shader stored
        // in the material.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        _toLight = Raylib.GetShaderLocation(shader, "toLight");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _skyAmbient = Raylib.GetShaderLocation(shader, "skyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(shader, "groundAmbient");
        _rimStrength = Raylib.GetShaderLocation(shader, "rimStrength");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    public Material Material => _material;

    public void SetFrame(Camera camera, DirectionalLight? light)
    {
        var shader = _material.Shader;
        // Chosen before the next line replaces a null light; in the other order
        // DefaultLightDirection would not be reached.
        var direction = light?.Direction ?? DefaultLightDirection;
        light ??= Defaults;
        Raylib.SetShaderValue(shader, _cameraPosition, camera.Transform.Position, ShaderUniformDataType.Vec3);
        // Negated because the light's direction points away from the light, while the uniform
        // points towards it.
        Raylib.SetShaderValue(shader, _toLight, -direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _lightColor, RaylibMatrices.ToVector3(light.Color) * light.Intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _skyAmbient, RaylibMatrices.ToVector3(light.SkyAmbient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _groundAmbient, RaylibMatrices.ToVector3(light.GroundAmbient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _rimStrength, light.RimStrength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, _fogColor, RaylibMatrices.ToVector3(camera.SkyBottomColor), ShaderUniformDataType.Vec3);
        // Keeps the end past the start, so the range has a width: 50 to 50 becomes 50 to 50.001.
        var fogEnd = MathF.Max(camera.FogEnd, camera.FogStart + 1e-3f);
        Raylib.SetShaderValue(shader, _fogRange, new Vector2(camera.FogStart, fogEnd), ShaderUniformDataType.Vec2);
    }

    public void Dispose()
    {
        // The material owns the shader; unloading it also unloads the shader, but not the default texture.
        Raylib.UnloadMaterial(_material);
        _material = default;
    }
}
