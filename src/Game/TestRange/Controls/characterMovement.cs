using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// Tracks a drag that starts on a 2D collider: remembers the grabbed object's offset from this object and, while the
/// drag lasts, publishes in <see cref="m_playerTargetPosition"/> where the character should go. Something else moves
/// the character.
/// </summary>
public sealed class characterMovement : Component, IFrameUpdate, ITouchHandlers
{
    public Transform? playerBody;
    public bool m_bGameOver;
    public bool m_bMouseTracking;
    public bool m_bDragging;
    public Vector2 m_dragDisplacement;
    public Vector3 m_playerTargetPosition;
    public bool m_bPlayerForceAdded;

    /// <summary>What the press that started the last drag struck: the grabbed collider and how far below the pointer
    /// (0 when the press landed on it).</summary>
    public RaycastHit2D? Grab { get; private set; }

    public void OnFrame() => TouchActions.HandleTouchActions(Input, ref m_bMouseTracking, this);

    void ITouchHandlers.TouchDownAt(Vector3 position)
    {
        var world = Camera.Primary(Engine)!.FromScreen(position);
        var hit = Physics2D.Raycast(Engine, new Vector2(world.X, world.Y), -Vector2.UnitY);
        if (hit is not { } grabbed)
            return;
        m_bDragging = true;
        Grab = grabbed;
        var offset = grabbed.Transform.Position - Transform.Position;
        m_dragDisplacement = new Vector2(offset.X, offset.Y);
    }

    void ITouchHandlers.TouchMovedAt(Vector3 position)
    {
        if (!m_bDragging)
            return;
        var world = Camera.Primary(Engine)!.FromScreen(position);
        m_playerTargetPosition.X = world.X + m_dragDisplacement.X;
        m_playerTargetPosition.Y = world.Y + m_dragDisplacement.Y;
        m_bPlayerForceAdded = true;
    }

    void ITouchHandlers.TouchUpAt(Vector3 position) => m_bDragging = false;

    void ITouchHandlers.TouchCanceled(Vector3 position) => m_bDragging = false;
}
