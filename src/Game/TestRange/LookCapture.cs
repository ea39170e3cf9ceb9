using ForgeArena.Game.TestRange.Controls;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// Holds the pointer for the mouse look while its view is driven: the pointer is hidden and only its motion turns
/// the view, so reaching for a button cannot swing the view round. The window lets go of it on Esc, Tab or a pause;
/// then the look and the guns rest, the pointer is free for the panel, and a click on the view takes it again
/// without firing. On a touch screen there is no pointer to hold: the look rests and the guns answer the finger.
/// </summary>
public sealed class LookCapture : Component, IFrameUpdate
{
    public enum Hold { Asking, Held, Released }

    public MouseLook Look = null!;
    public Gun? Gun;
    public RaycastShootComplete? Laser;

    /// <summary>Shown while the pointer is free, to say that a click on the view takes it back.</summary>
    public SceneObject? ClickPrompt;

    public Hold State { get; private set; } = Hold.Asking;

    // A window grants a hold in the frame after it is asked for; after this many frames, it has refused.
    private const int RefusedAfterFrames = 3;
    private int _askedFor;

    protected override void OnEnabled()
    {
        State = Hold.Asking;
        _askedFor = 0;
        Apply();
    }

    protected override void OnDisabled() => ClickPrompt?.Hide();

    public void OnFrame()
    {
        if (Input.IsTouchPlatform)
        {
            State = Hold.Released;
            Apply();
            return;
        }
        var clickOnView = Input.MousePressed(0) && !Input.PointerOverInterface;
        switch (State)
        {
            case Hold.Held when !Input.PointerCaptured:
                // The window let go of it: the next click on the view takes it back.
                State = Hold.Released;
                break;
            case Hold.Asking when Input.PointerCaptured:
                State = Hold.Held;
                break;
            case Hold.Released when clickOnView:
                State = Hold.Asking;
                break;
        }
        // A window that refused (it had no focus) takes the pointer when asked anew: a click after a while of asking
        // in vain skips one frame's ask.
        _askedFor = State == Hold.Asking ? _askedFor + 1 : 0;
        var askAnew = clickOnView && _askedFor > RefusedAfterFrames;
        if (askAnew)
            _askedFor = 0;
        if (State == Hold.Held || (State == Hold.Asking && !askAnew))
            Input.AskPointerCapture();
        Apply();
    }

    /// <summary>Asks for a pointer the window let go of, as a click on the view does; the look and the guns wait until
    /// it is held, so the click that asked fires nothing.</summary>
    public void TakeBack()
    {
        if (State != Hold.Released || !Enabled || Input.IsTouchPlatform)
            return;
        State = Hold.Asking;
        _askedFor = 0;
        Apply();
    }

    private void Apply()
    {
        var held = State == Hold.Held;
        var touch = Input.IsTouchPlatform;
        Look.Enabled = held;
        Arm(Gun, held || touch);
        Arm(Laser, held || touch);
        ClickPrompt?.SetShown(!held && !touch);
    }

    private static void Arm(Component? gun, bool on)
    {
        if (gun == null || gun.Enabled == on)
            return;
        gun.Enabled = on;
        // A gun laid down mid-burst would fire on when taken up again: it never saw the button let go.
        if (!on && gun is Gun hitscan)
            hitscan.m_bMouseTracking = false;
    }
}
