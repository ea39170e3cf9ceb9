using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.World;

/// <summary>The model shader on the graphics card, its material and the per-frame light and fog settings, for the
/// world and for interface icons.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    // A soft afternoon sun from the upper left, for scenes without a light of their own.
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.45f, -1f, 0.55f));
    private static readonly DirectionalLight Defaults = new();

    // Icons are seen from straight ahead, from far enough away that every point looks along +z, and never fogged.
    private static readonly Vector3 IconEye = new(0f, 0f, -1e5f);
    private static readonly Vector2 NoFog = new(1e9f, 2e9f);

    private readonly int _cameraPosition, _toLight, _lightColor, _skyAmbient, _groundAmbient, _rimStrength, _fogColor, _fogRange;
    private readonly int _desaturation;
    private Material _material;

    public LitShader()
    {
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException("The model shader did not compile; the graphics driver's log says why.");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        _toLight = Raylib.GetShaderLocation(shader, "toLight");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _skyAmbient = Raylib.GetShaderLocation(shader, "skyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(shader, "groundAmbient");
        _rimStrength = Raylib.GetShaderLocation(shader, "rimStrength");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        _desaturation = Raylib.GetShaderLocation(shader, "desaturation");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    public Material Material => _material;

    public void SetFrame(Camera camera, DirectionalLight? light)
    {
        var shader = _material.Shader;
        SetLight(light?.Direction ?? DefaultLightDirection, light ?? Defaults);
        Raylib.SetShaderValue(shader, _cameraPosition, camera.Transform.Position, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogColor, RaylibMatrices.ToVector3(camera.SkyBottomColor), ShaderUniformDataType.Vec3);
        var fogEnd = MathF.Max(camera.FogEnd, camera.FogStart + 1e-3f);
        Raylib.SetShaderValue(shader, _fogRange, new Vector2(camera.FogStart, fogEnd), ShaderUniformDataType.Vec2);
        SetDesaturation(0f);
    }

    /// <summary>Light for interface icons: the scene's sun as the camera sees it (when there is a camera), the
    /// viewer straight ahead, no fog.</summary>
    public void SetIconFrame(Camera? camera, DirectionalLight? light)
    {
        var shader = _material.Shader;
        var direction = light?.Direction ?? DefaultLightDirection;
        if (camera != null)
            direction = Vector3.Transform(direction, Quaternion.Conjugate(camera.Transform.Rotation));
        SetLight(direction, light ?? Defaults);
        Raylib.SetShaderValue(shader, _cameraPosition, IconEye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogRange, NoFog, ShaderUniformDataType.Vec2);
    }

    /// <summary>0 draws colours as they are, 1 in greys of the same brightness.</summary>
    public void SetDesaturation(float amount) =>
        Raylib.SetShaderValue(_material.Shader, _desaturation, Math.Clamp(amount, 0f, 1f), ShaderUniformDataType.Float);

    private void SetLight(Vector3 direction, DirectionalLight light)
    {
        var shader = _material.Shader;
        Raylib.SetShaderValue(shader, _toLight, -direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _lightColor, RaylibMatrices.ToVector3(light.Color) * light.Intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _skyAmbient, RaylibMatrices.ToVector3(light.SkyAmbient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _groundAmbient, RaylibMatrices.ToVector3(light.GroundAmbient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _rimStrength, light.RimStrength, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        // The material owns the shader; unloading it also unloads the shader, but not the default texture.
        Raylib.UnloadMaterial(_material);
        _material = default;
    }
}
