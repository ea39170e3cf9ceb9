using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// Keeps a card (the win or fail card) off the hero, so the player sees the hero standing or fallen beside it:
/// beside the hero where the screen is wide enough, else above or below it, where there is more room. Its
/// <see cref="Followers"/> (the rays behind a card) move with it.
/// </summary>
public sealed class KeepClearOfHero : Component, IAfterFrameUpdate
{
    /// <summary>The hero's height above its feet, in world units, and its half width on the screen, in reference pixels.</summary>
    public const float HeroHeight = 2.4f;
    public const float HeroHalfWidth = 70f;
    public const float Margin = 14f;

    public InterfaceRect Card = null!;
    public InterfaceRect[] Followers = [];
    public Transform Hero = null!;
    public Camera View = null!;

    // Placed as it is shown, before the frame that shows it is drawn.
    protected override void OnEnabled() => Place();

    public void OnAfterFrame() => Place();

    private void Place()
    {
        if ((Card.Canvas ?? Object.FindInParents<Canvas>()) is not { } canvas || !Hero.Object.IsPresent() || !View.IsPresent())
            return;
        var scale = canvas.Scale;
        var screen = canvas.ScreenRect;
        var size = Card.SizeBeyondAnchors * scale;
        var margin = Margin * scale;
        var feet = View.ToScreen(Hero.Position);
        var head = View.ToScreen(Hero.Position + new Vector3(0f, HeroHeight, 0f));
        if (!(feet.Z > 0f) || !(head.Z > 0f))
            return;
        var heroLeft = feet.X - HeroHalfWidth * scale;
        var heroRight = feet.X + HeroHalfWidth * scale;
        var heroBottom = MathF.Min(feet.Y, head.Y);
        var heroTop = MathF.Max(feet.Y, head.Y);

        var centre = screen.Center;
        var roomLeft = heroLeft - margin - screen.X;
        var roomRight = screen.Right - margin - heroRight;
        if (MathF.Max(roomLeft, roomRight) >= size.X + margin)
        {
            // Beside the hero, halfway across the wider side.
            centre.X = roomRight >= roomLeft ? heroRight + margin + roomRight * 0.5f : screen.X + roomLeft * 0.5f;
        }
        else
        {
            var roomAbove = screen.Top - margin - heroTop;
            var roomBelow = heroBottom - margin - screen.Y;
            centre.Y = roomAbove >= roomBelow
                ? MathF.Min(screen.Top - margin - size.Y * 0.5f, heroTop + margin + MathF.Max(roomAbove, size.Y) * 0.5f)
                : MathF.Max(screen.Y + margin + size.Y * 0.5f, heroBottom - margin - MathF.Max(roomBelow, size.Y) * 0.5f);
        }
        centre.X = Math.Clamp(centre.X, screen.X + size.X * 0.5f, MathF.Max(screen.X + size.X * 0.5f, screen.Right - size.X * 0.5f));
        centre.Y = Math.Clamp(centre.Y, screen.Y + size.Y * 0.5f, MathF.Max(screen.Y + size.Y * 0.5f, screen.Top - size.Y * 0.5f));
        var offset = (centre - screen.Center) / scale;
        Card.Offset = offset;
        foreach (var follower in Followers)
            follower.Offset = offset;
    }
}
