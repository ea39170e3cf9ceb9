using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// Keeps a card (the win or fail card) off the hero, so the player sees the hero standing or fallen beside it:
/// beside the hero where the screen is wide enough, else above or below it, where there is more room, shrunk a little
/// (through the holder it stands in, which fills the screen) where even that room is short. Its
/// <see cref="Followers"/> (the rays behind a card) move with it.
/// </summary>
public sealed class KeepClearOfHero : Component, IAfterFrameUpdate
{
    /// <summary>The hero's height above its feet, in world units, and its half width on the screen, in reference pixels.</summary>
    public const float HeroHeight = 2.4f;
    public const float HeroHalfWidth = 70f;
    public const float Margin = 14f;

    /// <summary>How far the card's banner stands out over its top edge, in reference pixels.</summary>
    public float TopOverhang = 34f;

    /// <summary>The smallest the card is shrunk to.</summary>
    public const float SmallestShrink = 0.72f;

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
        var holder = Card.Object.Transform.Parent!;
        var screen = canvas.ScreenRect;
        var scale = canvas.Scale;
        var feet = View.ToScreen(Hero.Position);
        var head = View.ToScreen(Hero.Position + new Vector3(0f, HeroHeight, 0f));
        if (!(feet.Z > 0f) || !(head.Z > 0f))
            return;
        var heroLeft = feet.X - HeroHalfWidth * scale;
        var heroRight = feet.X + HeroHalfWidth * scale;
        var heroBottom = MathF.Min(feet.Y, head.Y);
        var heroTop = MathF.Max(feet.Y, head.Y);
        var margin = Margin * scale;
        // The box the card takes with its banner standing out above it.
        var full = (Card.SizeBeyondAnchors + new Vector2(0f, TopOverhang)) * scale;
        var roomLeft = heroLeft - margin - screen.X;
        var roomRight = screen.Right - margin - heroRight;
        var roomAbove = screen.Top - margin - heroTop;
        var roomBelow = heroBottom - margin - screen.Y;
        var beside = MathF.Max(roomLeft, roomRight) >= full.X + margin;
        var shrink = beside ? 1f : Math.Clamp((MathF.Max(roomAbove, roomBelow) - margin) / full.Y, SmallestShrink, 1f);
        holder.LocalScale = new Vector3(shrink, shrink, 1f);
        var size = full * shrink;

        var centre = screen.Center;
        if (beside)
        {
            // Beside the hero, halfway across the wider side.
            centre.X = roomRight >= roomLeft ? heroRight + margin + roomRight * 0.5f : screen.X + roomLeft * 0.5f;
        }
        else
        {
            centre.Y = roomAbove >= roomBelow
                ? MathF.Min(screen.Top - margin - size.Y * 0.5f, heroTop + margin + MathF.Max(roomAbove, size.Y) * 0.5f)
                : MathF.Max(screen.Y + margin + size.Y * 0.5f, heroBottom - margin - MathF.Max(roomBelow, size.Y) * 0.5f);
        }
        centre.X = Math.Clamp(centre.X, screen.X + size.X * 0.5f, MathF.Max(screen.X + size.X * 0.5f, screen.Right - size.X * 0.5f));
        centre.Y = Math.Clamp(centre.Y, screen.Y + size.Y * 0.5f, MathF.Max(screen.Y + size.Y * 0.5f, screen.Top - size.Y * 0.5f));
        // The card itself sits at the bottom of its box; the holder shrinks about the screen's centre, the offset with it.
        centre.Y -= TopOverhang * scale * shrink * 0.5f;
        var offset = (centre - screen.Center) / (scale * shrink);
        Card.Offset = offset;
        foreach (var follower in Followers)
            follower.Offset = offset;
    }
}
