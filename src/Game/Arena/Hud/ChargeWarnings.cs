using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// A charger that marks its lane from out of the picture is told at once: a big pulsing arrow at the screen's edge
/// points at it while it aims and dashes, and a warning sounds as its tell begins. Presentation only.
/// </summary>
public sealed class ChargeWarnings : Component, IAfterFrameUpdate
{
    /// <summary>Reference pixels between an arrow and the screen's edge.</summary>
    public float Margin = 58f;

    /// <summary>Pulses a second.</summary>
    public float PulseRate = 4f;

    public TopDownPlayer Hero = null!;
    public SceneObject Enemies = null!;
    public Canvas Canvas = null!;
    public SoundClip? Warning;

    /// <summary>The warnings, pinned to the canvas's lower-left corner: each a disc whose first child is an arrow
    /// pointing along +x.</summary>
    public InterfaceRect[] Arrows = [];

    private readonly List<ChargeDash> _chargers = new();

    /// <summary>Warnings sounded so far, for tests and the run's record.</summary>
    public int WarningsSounded { get; private set; }

    protected override void OnFirstActivation()
    {
        Enemies.FindAllInChildren(_chargers, includeInactive: true);
        foreach (var charger in _chargers)
            charger.Told += OnTold;
        Hide(0);
    }

    protected override void OnDestroy()
    {
        foreach (var charger in _chargers)
            charger.Told -= OnTold;
    }

    private void OnTold(ChargeDash charger)
    {
        var camera = Camera.Primary(Engine);
        if (camera == null || IsInPicture(camera, charger))
            return;
        WarningsSounded++;
        if (Warning != null)
            Engine.Audio.Play(Warning);
    }

    /// <summary>Whether the charger stands in the picture now.</summary>
    public bool IsInPicture(Camera camera, ChargeDash charger) =>
        ScreenEdge.IsOnScreen(camera.ToScreen(charger.Transform.Position + new Vector3(0f, 1f, 0f)), Input.ScreenWidth, Input.ScreenHeight);

    public void OnAfterFrame()
    {
        var camera = Camera.Primary(Engine);
        if (camera == null || !Hero.IsAlive)
        {
            Hide(0);
            return;
        }
        var scale = Canvas.Scale > 0f ? Canvas.Scale : 1f;
        var pulse = 1f + 0.22f * MathF.Sin((float)(Time.ElapsedSeconds * PulseRate * MathF.Tau));
        var shown = 0;
        for (var i = 0; i < _chargers.Count && shown < Arrows.Length; i++)
        {
            var charger = _chargers[i];
            if (!charger.IsLiveAndEnabled || !charger.IsCharging)
                continue;
            var screen = camera.ToScreen(charger.Transform.Position + new Vector3(0f, 1f, 0f));
            if (ScreenEdge.IsOnScreen(screen, Input.ScreenWidth, Input.ScreenHeight))
                continue;
            var (point, degrees) = ScreenEdge.Toward(screen, Input.ScreenWidth, Input.ScreenHeight, Margin * scale);
            var arrow = Arrows[shown++];
            arrow.Object.Show();
            arrow.Offset = point / scale;
            arrow.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
            if (arrow.Transform.ChildCount > 0)
                arrow.Transform.GetChild(0).LocalEulerAngles = new Vector3(0f, 0f, degrees);
        }
        Hide(shown);
    }

    /// <summary>How many arrows show now.</summary>
    public int ArrowsShown
    {
        get
        {
            var n = 0;
            foreach (var arrow in Arrows)
                n += arrow.Object.IsShown ? 1 : 0;
            return n;
        }
    }

    private void Hide(int from)
    {
        for (var i = from; i < Arrows.Length; i++)
        {
            if (Arrows[i].Object.IsShown)
                Arrows[i].Object.Hide();
        }
    }
}
