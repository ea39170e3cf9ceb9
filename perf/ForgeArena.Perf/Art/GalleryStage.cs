/*
 * Sets up the contents of one picture inside an engine handed in by the caller. Its methods create
 * scene objects in that engine, so what they build appears in whatever is later drawn from it.
 * Labels are handled apart: they are collected as text with a world position and are not turned
 * into scene objects here. The camera method also brings the light, so one call to it gives the
 * scene both a view and a sun.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using Camera = ForgeArena.Platform.Rendering.Camera;
using Model = ForgeArena.Platform.Rendering.Model;

namespace ForgeArena.Perf.Art;

/// <summary>What one gallery picture is set up with: the engine to place things in, and labels to print.</summary>
internal sealed class GalleryStage
{
    public GalleryStage(Engine engine) => Engine = engine;

    public Engine Engine { get; }
    public List<(string Text, Vector3 At)> Labels { get; } = new();

    /// <summary>
    /// The single scale number is spread over all three axes, so a model keeps its proportions.
    /// </summary>
    public SceneObject Place(Model model, Vector3 position, Vector3 euler, float scale = 1f, float shadow = 0f)
    {
        var obj = Engine.CreateObject(model.Name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        obj.Transform.LocalScale = new Vector3(scale);
        ModelRenderer.Show(obj, model, shadow);
        return obj;
    }

    public SceneObject Empty(string name, Vector3 position)
    {
        var obj = Engine.CreateObject(name);
        obj.Transform.Position = position;
        return obj;
    }

    public void Label(string text, Vector3 at) => Labels.Add((text, at));

    /// <summary>
    /// Adds a new camera and a new sun on each call, so call it once per picture; a second call
    /// would leave two of both in the engine.
    /// </summary>
    public Camera Camera(Vector3 position, Vector3 lookAt, float fieldOfView = 40f, string top = "#FFB9D6", string bottom = "#FFE9C7")
    {
        var obj = Engine.CreateObject("camera");
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        var camera = obj.Attach<Camera>(c =>
        {
            c.FieldOfView = fieldOfView;
            c.SkyTopColor = Color4.FromHex(top);
            c.SkyBottomColor = Color4.FromHex(bottom);
        });
        var sun = Engine.CreateObject("sun");
        sun.Transform.Rotation = Rotations.LookingAlong(new Vector3(0.4f, -1f, 0.6f));
        sun.Attach<DirectionalLight>();
        return camera;
    }

    public void Floor(Color4 color, float y = 0f)
    {
        // The box is one unit thick and centred half a unit below its origin, so its upper face
        // lies at the height given as y: with y = 2 it spans 1 to 2.
        var floor = new ModelBuilder("floor").Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), color).Build();
        Place(floor, new Vector3(0f, y, 0f), Vector3.Zero);
    }

    public static readonly Color4 WarmFloor = Color4.FromHex("#F3C9A0");
    public static readonly Color4 ForgeFloor = Color4.FromHex("#7C5A8C");
}
