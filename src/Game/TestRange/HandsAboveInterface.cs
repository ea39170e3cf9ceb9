using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Mathematics;
using Camera = ForgeArena.Platform.Rendering.Camera;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// Lifts the held guns when the interface along the bottom of the screen stands taller than usual (a larger interface
/// scale in a short window), so the help line and the view buttons never cover them; where the interface is its usual
/// height the guns stay where they are held.
/// </summary>
public sealed class HandsAboveInterface : Component, IAfterFrameUpdate
{
    public Camera Eyes = null!;

    /// <summary>The guns' holders, children of the eyes.</summary>
    public Transform[] Hands = [];

    /// <summary>The highest part of the bottom interface: the hands stay above its top edge.</summary>
    public InterfaceRect Below = null!;

    /// <summary>How far the middle of a hand stays above that edge, as a share of the screen's height.</summary>
    public float Clearance = 0.135f;

    private Vector3[] _held = [];

    protected override void OnCreate()
    {
        _held = new Vector3[Hands.Length];
        for (var i = 0; i < Hands.Length; i++)
            _held[i] = Hands[i].LocalPosition;
    }

    public void OnAfterFrame()
    {
        var height = Input.ScreenHeight;
        if (height <= 0 || Below.Canvas == null)
            return;
        var lowest = Below.ScreenRect.Top / height + Clearance;
        var tanHalf = MathF.Tan(Eyes.FieldOfView * 0.5f * GameMath.Deg2Rad);
        for (var i = 0; i < Hands.Length; i++)
        {
            var held = _held[i];
            // A point this far ahead shows across 2 * depth * tanHalf of the view's height.
            var span = 2f * MathF.Max(held.Z, 1e-3f) * tanHalf;
            var share = MathF.Max(0.5f + held.Y / span, lowest);
            var at = held with { Y = (share - 0.5f) * span };
            if (Hands[i].LocalPosition != at)
                Hands[i].LocalPosition = at;
        }
    }
}
