using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.Autoplay;

/// <summary>What the built-in player forges from what the screen still offers.</summary>
internal static class ForgePicks
{
    /// <summary>
    /// The gun and element to forge: the target weapon's when both are on offer (or already chosen), else a gun and an
    /// element that go together, drawn from the matching pairs on offer; null when no pair can be made.
    /// </summary>
    /// <param name="offeredGuns">Bit i set when gun i is on offer.</param>
    /// <param name="offeredElements">Bit i set when element i is on offer.</param>
    /// <param name="chosenGun">The gun already chosen, or −1.</param>
    /// <param name="chosenElement">The element already chosen, or −1.</param>
    public static (int Gun, int Element)? Choose(Weapon target, int offeredGuns, int offeredElements,
        int chosenGun, int chosenElement, SeededRandom random)
    {
        var targetElement = (int)target;
        var targetGun = (int)Arsenal.GunOf(target);
        if (Available(targetGun, offeredGuns, chosenGun) && Available(targetElement, offeredElements, chosenElement))
            return (targetGun, targetElement);

        var pairs = 0;
        for (var element = 0; element < Arsenal.ElementCount; element++)
        {
            if (Available(element, offeredElements, chosenElement) && Available(GunOf(element), offeredGuns, chosenGun))
                pairs++;
        }
        if (pairs == 0)
            return null;
        var pick = random.Range(0, pairs);
        for (var element = 0; element < Arsenal.ElementCount; element++)
        {
            if (!Available(element, offeredElements, chosenElement) || !Available(GunOf(element), offeredGuns, chosenGun))
                continue;
            if (pick-- == 0)
                return (GunOf(element), element);
        }
        return null;
    }

    private static int GunOf(int element) => (int)Arsenal.GunOf((ElementType)element);

    // A part can be used when it is the one already chosen, or, with none chosen yet, when it is on offer.
    private static bool Available(int part, int offered, int chosen) =>
        chosen >= 0 ? part == chosen : (offered & (1 << part)) != 0;
}
