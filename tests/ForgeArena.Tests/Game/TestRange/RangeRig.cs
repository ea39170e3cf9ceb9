using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using ForgeArena.Tests.Platform;

namespace ForgeArena.Tests.Game.TestRange;

/// <summary>What a test's hand does this frame: the mouse, fingers, axes and buttons, written into the input model.</summary>
internal sealed class ScriptedHand : IInputDriver
{
    public PlatformKind Platform = PlatformKind.Desktop;
    public int ScreenWidth = 540, ScreenHeight = 960;
    public Vector2 Mouse;
    public bool MouseHeld;
    public readonly List<Touch> Touches = new();
    public readonly Dictionary<string, float> Axes = new();
    public readonly Dictionary<string, bool> Buttons = new();

    /// <summary>Holds the pointer when the game starts asking for it, as a window does (never on a touch screen).</summary>
    public bool HoldsPointer = true;

    private bool _askedBefore;
    private bool _pointerHeld;

    /// <summary>Lets go of a held pointer, as the window does on Esc, Tab or a pause.</summary>
    public void LetGoOfPointer() => _pointerHeld = false;

    public void Update(InputState input, GameTime time)
    {
        var asked = input.PointerCaptureAsked;
        if (!asked || Platform == PlatformKind.Touch)
            _pointerHeld = false;
        else if (!_askedBefore && HoldsPointer)
            _pointerHeld = true;
        _askedBefore = asked;
        input.PointerCaptured = _pointerHeld;

        input.Platform = Platform;
        input.ScreenWidth = ScreenWidth;
        input.ScreenHeight = ScreenHeight;
        // A held pointer points at the centre of the view, wherever the hand is.
        input.PointerPosition = _pointerHeld ? new Vector2(ScreenWidth * 0.5f, ScreenHeight * 0.5f) : Mouse;
        input.SetMouseButton(0, MouseHeld);
        input.ClearTouches();
        foreach (var touch in Touches)
            input.AddTouch(touch);
        foreach (var (name, value) in Axes)
            input.SetAxis(name, value);
        foreach (var (name, held) in Buttons)
            input.SetButton(name, held);
    }

    public void Finger(TouchPhase phase, float x, float y, int id = 0)
    {
        Touches.Clear();
        Touches.Add(new Touch(id, phase, new Vector2(x, y), Vector2.Zero));
    }
}

/// <summary>An engine with one scene built by the test, fed by a <see cref="ScriptedHand"/> at a fixed frame time; a
/// logged component exception fails the test unless it expects them.</summary>
internal sealed class RangeRig : EngineRig
{
    public RangeRig(Action<Scene> build, float frameTime = 1f / 60f, int seed = 1, PreferencesStore? store = null)
        : this(new ScriptedHand(), build, frameTime, seed, store)
    {
    }

    private RangeRig(ScriptedHand hand, Action<Scene> build, float frameTime, int seed, PreferencesStore? store)
        : base(new EngineOptions
        {
            BuildList = new BuildList().Add(0, SceneData.FromAction("Range", build)),
            Preferences = store ?? new PreferencesStore(null),
            Seed = seed,
            InputDriver = hand,
        }, frameTime)
    {
        Hand = hand;
        Start(0);
    }

    public ScriptedHand Hand { get; }

    public new void Run(int frames = 1) => base.Run(frames);

    /// <summary>A camera at <paramref name="at"/> looking along +Z, the main one.</summary>
    public static Camera Camera(Scene scene, Vector3 at, bool orthographic = false)
    {
        var obj = scene.CreateObject("camera");
        obj.Transform.Position = at;
        return obj.Attach<Camera>(c =>
        {
            c.Orthographic = orthographic;
            c.OrthographicSize = 5f;
        });
    }
}
