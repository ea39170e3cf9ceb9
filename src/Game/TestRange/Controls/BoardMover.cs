using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// Moves the drag board's character toward the target its drag publishes, kept on the board, and shows the target
/// with a ring marker once a drag has produced one.
/// </summary>
public sealed class BoardMover : Component, IFrameUpdate
{
    public characterMovement Mover = null!;
    public Transform? Marker;
    public Vector2 BoardMin = new(-3f, -4.8f);
    public Vector2 BoardMax = new(3f, 4.8f);
    public float Speed = 14f;

    public void OnFrame()
    {
        if (!Mover.m_bPlayerForceAdded)
        {
            Marker?.Object.Hide();
            return;
        }
        var target = Mover.m_playerTargetPosition;
        var goal = new Vector2(Math.Clamp(target.X, BoardMin.X, BoardMax.X), Math.Clamp(target.Y, BoardMin.Y, BoardMax.Y));
        var character = Mover.Transform;
        var at = character.Position;
        var next = Vector2.Lerp(new Vector2(at.X, at.Y), goal, 1f - MathF.Exp(-Speed * Time.FrameSeconds));
        character.Position = new Vector3(next, at.Z);
        if (Marker != null)
        {
            Marker.Object.Show();
            Marker.Position = new Vector3(goal, Marker.Position.Z);
        }
    }
}
