using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Bench;

/// <summary>
/// Sizes the forged weapons on the turntable so that the one revealed fits across the close-up at the window's
/// shape: in a tall window a long weapon is drawn smaller than its full size, so it is never cut at the edges while it
/// turns. A weapon never grows past its full size. The fit is taken until the reveal, which grows the weapon to it.
/// </summary>
public sealed class RevealFit : Component, IFrameUpdate
{
    public GameController Bench = null!;

    /// <summary>The forged weapons, as the bench indexes them, at their full size.</summary>
    public SceneObject[] Forged = [];

    /// <summary>Each weapon's length before scaling: its longest extent across the view while it turns.</summary>
    public float[] Lengths = [];

    public float FullScale = 1f;

    /// <summary>From the close-up camera to the turntable, and the camera's vertical field of view.</summary>
    public float ViewDistance = 4f;
    public float FieldOfView = 50f;

    /// <summary>How much of the view's width a weapon may take.</summary>
    public float Share = 0.84f;

    public void OnFrame()
    {
        if (Bench.IsRevealed)
            return;
        var aspect = Input.ScreenWidth / (float)Math.Max(1, Input.ScreenHeight);
        var across = 2f * ViewDistance * MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f) * aspect * Share;
        for (var i = 0; i < Forged.Length && i < Lengths.Length; i++)
        {
            var scale = MathF.Min(FullScale, across / MathF.Max(0.01f, Lengths[i]));
            Forged[i].Transform.LocalScale = new Vector3(scale);
        }
    }

    /// <summary>The scale weapon <paramref name="combination"/> is given now.</summary>
    public float ScaleOf(int combination) => Forged[combination].Transform.LocalScale.X;
}
