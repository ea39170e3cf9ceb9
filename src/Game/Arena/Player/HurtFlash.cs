/*
 * Compares the hero's health with the last level it reacted to, once after each frame, so several
 * blows landing between two checks give a single flash and shake.
 */
using System.Numerics;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Platform.Shake;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Player;

/// <summary>Flashes red round the hero and nudges the camera each time the hero's health drops.</summary>
internal sealed class HurtFlash : Component, IAfterFrameUpdate
{
    public TopDownPlayer Hero = null!;
    public ShakeFeedback Shake = null!;

    private float _lastFill;

    protected override void OnFirstActivation() => _lastFill = Hero.Fill;

    public void OnAfterFrame()
    {
        if (Hero.Fill >= _lastFill)
            return;
        _lastFill = Hero.Fill;
        var flash = Engine.Clone(CombatEffects.PlayerHit, Hero.Transform.Position, Quaternion.Identity);
        // Parented to the hero, the flash moves along with it.
        flash.Transform.SetParent(Hero.Transform, worldPositionStays: true);
        Shake.Play();
    }
}
