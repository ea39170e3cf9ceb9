namespace ForgeArena.Platform.Input;

public sealed partial class InputState
{
    private bool _captureAsked;

    /// <summary>
    /// The pointer is held by the window: hidden, kept inside it, and reporting only relative motion (through the
    /// "Mouse X" and "Mouse Y" axes); <see cref="PointerPosition"/> stays at the screen's centre meanwhile. The driver
    /// sets it. A held pointer is let go by the window itself too (Esc, pausing, Tab, losing focus): a component that
    /// asked for it sees this turn false while it still asks.
    /// </summary>
    public bool PointerCaptured { get; set; }

    /// <summary>
    /// Whether a component asked for the pointer in the last frame that ran; the driver reads it as the next frame
    /// begins. The driver takes the pointer when the asking starts and gives it back when the asking stops.
    /// </summary>
    public bool PointerCaptureAsked { get; private set; }

    /// <summary>Asks for the pointer to be held, for this frame: a component that wants it asks in every frame.</summary>
    public void AskPointerCapture() => _captureAsked = true;

    // The asks of the frame that ran become what the driver reads next.
    private void BeginCaptureFrame()
    {
        PointerCaptureAsked = _captureAsked;
        _captureAsked = false;
    }
}
