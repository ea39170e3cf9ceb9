using System.Numerics;
using ForgeArena.Game.Art;
using ForgeArena.Platform;

namespace ForgeArena.Game.Scenes.Arena;

/// <summary>Fires the confetti cannons round the hero when the win screen comes up.</summary>
internal sealed class CelebrateOnShow : Component
{
    public Transform Hero = null!;

    protected override void OnEnable()
    {
        if (Hero.Object.IsPresent())
            Engine.Clone(CombatEffects.WinCelebration, Hero.Position, Quaternion.Identity);
    }
}
