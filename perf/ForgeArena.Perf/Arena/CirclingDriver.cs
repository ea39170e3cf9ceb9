using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Perf.Arena;

/// <summary>Steers the hero round a wide circle through the movement axes, as held keys would.</summary>
internal sealed class CirclingDriver : IInputDriver
{
    public void Update(InputState input, GameTime time)
    {
        var angle = (float)time.ElapsedSeconds * 0.9f;
        var heading = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        input.SetAxis("Horizontal", heading.X);
        input.SetAxis("Vertical", heading.Y);
    }
}
