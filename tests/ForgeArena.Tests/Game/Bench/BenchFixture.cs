/*
 * Builds a workbench scene for the bench tests and gives them the means to click on it and read
 * it. Start wraps the scene in a harness; Build fills Bench and Camera when the scene loads, so
 * both are null before that. Click projects an object's position through that camera and sets the
 * point on the scripted pointer, which passes it to the engine's input on each update. The static
 * positions and scales are the values tests compare against.
 */
using System.Numerics;
using ForgeArena.Game.Bench;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Bench;

/// <summary>
/// A workbench of plain boxes seen by a camera above and behind it. Each place is turned and scaled, so a placed
/// object that takes more than its place's position shows it; the gun slot sits on the line of sight to place 2, in
/// front of whatever lies there.
/// </summary>
internal sealed class BenchFixture
{
    public static readonly Vector3 CameraAt = new(0f, 10f, -6f);
    /// <summary>
    /// Places 0 and 1 form the back row, and 2 to 4 the front row, nearer the camera.
    /// </summary>
    public static readonly Vector3[] Places =
    [
        new(-2f, 0f, 2f), new(2f, 0f, 2f), new(-2f, 0f, -1f), new(0f, 0f, -1f), new(2f, 0f, -1f),
    ];
    /// <summary>
    /// Halfway from (0, 10, -6) to (-2, 0, -1) is (-1, 5, -3.5).
    /// </summary>
    public static readonly Vector3 GunSlot = Vector3.Lerp(CameraAt, Places[2], 0.5f);
    /// <summary>
    /// The mirror image, (1, 5, -3.5), lies in the same way on the line of sight to place 4. The
    /// two slots differ only in X, so objects sliding to X = 0 meet.
    /// </summary>
    public static readonly Vector3 ElementSlot = GunSlot with { X = -GunSlot.X };
    public static readonly Vector3 SlotScale = new(0.5f, 0.5f, 0.5f);
    public static readonly Vector3 ForgedAt = new(0f, 3f, 1f);
    public static readonly Vector3 ForgedScale = new(2f, 2f, 2f);
    public static readonly Vector3 ObjectScale = new(0.8f, 0.8f, 0.8f);

    public GameController Bench = null!;
    public Camera Camera = null!;
    public ScriptedPointer Pointer { get; } = new();

    /// <summary>Scene 0 the bench (level from its own field), or, with a core, scene 0 the core, 1 the bench and 2 the
    /// shooting level given.</summary>
    public BuildList Scenes(int sceneLevel, bool withCore = false, SceneData? shoot = null)
    {
        // Build runs on each load of the scene, so loading the bench again replaces Bench and
        // Camera, and objects fetched earlier belong to the old scene.
        var bench = SceneData.FromAction("Bench", s => Build(s, sceneLevel));
        if (!withCore)
            return new BuildList().Add(0, bench);
        return new BuildList()
            .Add(0, SceneData.FromAction("Start", s => s.CreateObject("core").Attach<GameCore>()))
            .Add(1, bench)
            .Add(2, shoot ?? SceneData.FromAction("Shoot", _ => { }));
    }

    public GameHarness Start(int sceneLevel, float frameTime = 1f / 60f, PreferencesStore? store = null)
    {
        // Passing the pointer as the input is what lets Click reach the game. The frames that
        // follow let the scene load and settle, so callers get a filled Bench.
        var h = new GameHarness(Scenes(sceneLevel), store, frameTime, input: Pointer);
        h.Run(3);
        return h;
    }

    /// <summary>
    /// The number comes from the controller's own lookup, so the name has to be one that it knows.
    /// </summary>
    public SceneObject Gun(string name) => Bench.m_GunPrefabs[GameController.GunNumber(name)];
    public SceneObject Element(string name) => Bench.m_ElementPrefabs[GameController.ElementNumber(name)];

    /// <summary>Where an object shows on the screen.</summary>
    public Vector2 OnScreen(SceneObject obj)
    {
        var p = Camera.ToScreen(obj.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses the mouse on an object for one frame and lets go in the next.</summary>
    public void Click(GameHarness h, SceneObject obj)
    {
        // The input only learns the pointer's state in its update, so a press and a release with
        // no frame between them would go unnoticed.
        Pointer.Press(OnScreen(obj));
        h.Run(1);
        Pointer.Release();
        h.Run(1);
    }

    private void Build(Scene s, int sceneLevel)
    {
        var cameraObject = s.CreateObject("camera");
        cameraObject.Transform.Position = CameraAt;
        // The direction is worked out from where the camera stands, so the position has to be set
        // first.
        cameraObject.Transform.LookAt(Vector3.Zero);
        Camera = cameraObject.Attach<Camera>();

        var root = s.CreateObject("bench");
        var canvas = root.CreateChild("canvas");
        canvas.Attach<Canvas>();
        // White starts fully clear, so an alpha above zero means that the fade has begun.
        var white = canvas.CreateChild("white").Attach<InterfaceImage>(i => i.Color = new Color4(1f, 1f, 1f, 0f));
        // These names must stay in the order of the controller's numbering. Gun and Element index
        // the arrays by that number, and a changed order would hand tests the wrong object.
        var guns = Objects(root, ["Rifle", "Pistol", "Shotgun"], pickable: true);
        var elements = Objects(root, ["Heart", "Gum", "Chip", "Pinata", "Soap", "Fish", "Coin", "Candy"], pickable: true);
        var places = Places.Select((at, i) =>
        {
            var place = root.CreateChild($"place {i}");
            place.Transform.Position = at;
            place.Transform.EulerAngles = new Vector3(45f, 30f, 0f);
            place.Transform.LocalScale = new Vector3(3f);
            return place;
        }).ToArray();
        // The gun's slot comes first and the element's second; their scale differs from that of
        // the objects, so a test can tell whether an object took it over.
        var slots = new[] { GunSlot, ElementSlot }.Select((at, i) =>
        {
            var slot = root.CreateChild($"slot {i}");
            slot.Transform.Position = at;
            slot.Transform.LocalScale = SlotScale;
            return slot;
        }).ToArray();
        var forgedAt = root.CreateChild("forged anchor");
        forgedAt.Transform.Position = ForgedAt;

        Bench = root.Attach<GameController>(b =>
        {
            b.m_CurrentLevelNum = sceneLevel;
            b.m_GunPrefabs = guns;
            b.m_ElementPrefabs = elements;
            // The forged weapons already have their full size while hidden, so size alone does not
            // show that one has grown.
            b.m_ForgedGunPrefabs = Plain(root, "forged", 8, ForgedScale);
            b.m_DisableGunPrefabs = Plain(root, "grey gun", 3, Vector3.One);
            b.m_DisableElementPrefabs = Plain(root, "grey element", 8, Vector3.One);
            b.m_InitObjPos = places;
            b.m_SelectedObjPos = slots;
            b.m_ForgedObjPos = forgedAt;
            b.m_ForgeEffect = Plain(root, "flash", 1, Vector3.One)[0];
            b.m_ForgeEffectGlow = Plain(root, "glow", 1, Vector3.One)[0];
            b.m_ForgeEffect2 = Plain(root, "reveal effect", 8, Vector3.One);
            // A one-second clip that does not start by itself, so finding it playing means that
            // the bench started it.
            b.camAnim = root.CreateChild("camera clip").Attach<ClipAnimation>(c =>
            {
                c.AddClip("in", new Pose(1f, false, Track.Position("", Keyframe.At(0f, Vector3.Zero), Keyframe.At(1f, Vector3.One))));
                c.DefaultClip = "in";
                c.PlayOnEnable = false;
            });
            b.white = white;
            b.Plus = Plain(root, "plus", 1, Vector3.One)[0];
            b.GunUI = Plain(root, "gun icon", 3, Vector3.One);
            b.ElementUI = Plain(root, "element icon", 8, Vector3.One);
            b.ForgedUI = Plain(root, "forged icon", 8, Vector3.One);
        });
    }

    private static SceneObject[] Objects(SceneObject root, string[] names, bool pickable) => names.Select(name =>
    {
        var obj = root.CreateChild(name);
        obj.Tag = name;
        obj.Transform.LocalScale = ObjectScale;
        // With the object's scale of 0.8 the box is 0.6 × 0.8 = 0.48 units wide, small enough for
        // neighbouring places, 2 units apart, to be clicked separately.
        obj.Attach<BoxCollider>(c => c.Size = new Vector3(0.6f));
        obj.Attach<ObjMovement>(m =>
        {
            m.rotateThisObject = pickable;
            m.rotatingSpeed = new Vector3(0f, 30f, 0f);
            m.beginAngles = new Vector3(0f, 10f, 0f);
            m.endAngles = new Vector3(0f, 20f, 0f);
        });
        // The wobble is switched off at first, so tests can read Enabled as a sign that the bench
        // turned it on.
        obj.Attach<ClipAnimation>(c =>
        {
            c.AddClip("wobble", new Pose(0.5f, true, Track.Scale("", Keyframe.At(0f, Vector3.One), Keyframe.At(0.25f, Vector3.One * 1.1f))));
            c.DefaultClip = "wobble";
            c.Enabled = false;
        });
        return obj;
    }).ToArray();

    /// <summary>
    /// Each object begins hidden, so one that is shown later was shown by the bench. The kind and
    /// index make up its name.
    /// </summary>
    private static SceneObject[] Plain(SceneObject root, string kind, int count, Vector3 scale) => Enumerable.Range(0, count).Select(i =>
    {
        var obj = root.CreateChild($"{kind} {i}");
        obj.Transform.LocalScale = scale;
        obj.Hide();
        return obj;
    }).ToArray();

    /// <summary>The mouse or the fingers, as a test sets them; written into the input model each frame.</summary>
    internal sealed class ScriptedPointer : IInputDriver
    {
        private Vector2 _point;
        private bool _held;

        public bool TouchPlatform { get; set; }
        public List<Touch> Touches { get; } = new();

        public void Press(Vector2 point)
        {
            _point = point;
            _held = true;
        }

        /// <summary>
        /// The point is kept, so the pointer stays over the object when the button comes up.
        /// </summary>
        public void Release() => _held = false;

        public void Update(InputState input, GameTime time)
        {
            input.Platform = TouchPlatform ? PlatformKind.Touch : PlatformKind.Desktop;
            input.PointerPosition = _point;
            input.SetMouseButton(0, _held);
            // Clearing first keeps the touches of earlier frames from piling up; a finger stays
            // down only while it is in the list.
            input.ClearTouches();
            foreach (var touch in Touches)
                input.AddTouch(touch);
        }
    }
}
