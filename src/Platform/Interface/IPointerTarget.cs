using System.Numerics;

namespace ForgeArena.Platform.Interface;

/// <summary>A control that follows one press from the moment it lands on it until it lifts.</summary>
internal interface IPointerTarget
{
    void PointerDown(Vector2 screenPoint);
    void PointerMove(Vector2 screenPoint);
    void PointerUp(Vector2 screenPoint);

    /// <summary>The press went away without lifting on purpose (the finger was lost, the control was hidden).</summary>
    void PointerCancel();
}
