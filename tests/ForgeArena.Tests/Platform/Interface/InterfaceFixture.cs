using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Tests.Platform.Interface;

/// <summary>A mouse or a finger moved by the test, and the screen size it reports.</summary>
internal sealed class ScriptedPointer : IInputDriver
{
    public int ScreenWidth = 540;
    public int ScreenHeight = 960;
    public bool Touch;
    public bool Held;
    /// <summary>A press and release that both fall before the next frame.</summary>
    public bool Tap;
    public Vector2 Position;
    private bool _wasHeld;

    public void Update(InputState input, GameTime time)
    {
        input.ScreenWidth = ScreenWidth;
        input.ScreenHeight = ScreenHeight;
        input.Platform = Touch ? PlatformKind.Touch : PlatformKind.Desktop;
        input.PointerPosition = Position;
        if (Touch)
        {
            input.ClearTouches();
            if (Held || _wasHeld)
            {
                var phase = Held ? (_wasHeld ? TouchPhase.Moved : TouchPhase.Down) : TouchPhase.Up;
                input.AddTouch(new Touch(3, phase, Position, Vector2.Zero));
            }
        }
        else if (Tap)
        {
            input.TapMouseButton(0);
            Tap = false;
        }
        else
        {
            input.SetMouseButton(0, Held);
        }
        _wasHeld = Held;
    }
}

/// <summary>An engine with one screen canvas (540 × 960 reference pixels) built by the test, and a pointer.</summary>
internal sealed class InterfaceFixture : IDisposable
{
    public InterfaceFixture(Action<SceneObject> buildCanvas, bool touch = false)
    {
        Harness = new EngineHarness(scene =>
        {
            var root = scene.CreateObject("Canvas");
            Canvas = root.Attach<Canvas>();
            buildCanvas(root);
        });
        Pointer = new ScriptedPointer { Touch = touch };
        Harness.Engine.InputDriver = Pointer;
        Harness.Run(1);
    }

    public EngineHarness Harness { get; }
    public Canvas Canvas { get; private set; } = null!;
    public ScriptedPointer Pointer { get; }
    public Engine Engine => Harness.Engine;
    public InterfaceSystem Interface => InterfaceSystem.For(Engine);

    public void Down(Vector2 at) => Step(at, held: true);
    public void Move(Vector2 at) => Step(at, held: true);
    public void Up(Vector2 at) => Step(at, held: false);

    /// <summary>A click whose press and release both fall between two frames.</summary>
    public void QuickClick(Vector2 at)
    {
        Pointer.Position = at;
        Pointer.Tap = true;
        Harness.Run(1);
    }

    public void Click(Vector2 at)
    {
        Down(at);
        Up(at);
    }

    private void Step(Vector2 at, bool held)
    {
        Pointer.Position = at;
        Pointer.Held = held;
        Harness.Run(1);
    }

    /// <summary>A child of <paramref name="parent"/> pinned to the parent's centre with a size.</summary>
    public static InterfaceRect Box(SceneObject parent, string name, Vector2 offset, Vector2 size) =>
        InterfaceRect.On(parent.CreateChild(name)).Place(new Vector2(0.5f, 0.5f), offset, size);

    public void Dispose() => Harness.Dispose();
}

/// <summary>Counts the calls buttons make into it.</summary>
internal sealed class CallCounter : Component
{
    public int Hits;
    public List<int> Picks = new();

    public void Hit() => Hits++;
    public void Pick(int number) => Picks.Add(number);
}
