/*
 * Plays the forging as two routines that StartForging starts together once a gun and an element
 * are picked. ForgeCo merges the models, reveals the weapon and reports it to GameFlow, while
 * ForgeEffect runs the laser and screen effects beside it. Only the shared ShowTime lines the two
 * up.
 */
using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.Forge;

/// <summary>The forging: the chosen models slide together, the weapon grows in and is presented, the screen fades white.</summary>
public sealed partial class ForgeUIManager
{
    public const float ShowTime = 0.2f;
    public const float MergeDuration = 0.33f;
    /// <summary>
    /// 6 × 0.33 = 1.98 is clamped to 1, so the pieces stand still until 1/6 s is left, then slide.
    /// </summary>
    public const float SlideRate = 6f;
    public const float AfterMergeWait = 0.5f;
    public const float GrowDuration = 0.2f;
    /// <summary>
    /// 5 × 0.2 = 1, so growth starts near zero and fills the whole step.
    /// </summary>
    public const float GrowRate = 5f;
    public const float PresentTime = 4f;
    public const float FadeRate = 4f;
    public const float EffectTime = 1f;

    private IEnumerator<Wait> ForgeCo()
    {
        var pair = new ChosenPair(GunObjects[SelectedGun], ElementObjects[SelectedElement]);
        foreach (var wait in ForgeSteps.Wobble(pair, ShowTime))
            yield return wait;

        // From here each shadow moves with its model.
        Shadow[0].Transform.SetParent(pair.Gun.Transform, worldPositionStays: true);
        Shadow[1].Transform.SetParent(pair.Element.Transform, worldPositionStays: true);
        foreach (var wait in ForgeSteps.Slide(pair, Time, MergeDuration, SlideRate))
            yield return wait;
        yield return Wait.ForSeconds(AfterMergeWait);

        pair.Gun.Hide();
        pair.Element.Hide();
        // The element alone picks the weapon, so this array, m_ForgeEffect2 and the Weapon values
        // must share the element order.
        var forged = ForgedObjects[SelectedElement];
        m_ForgeEffectGlow.Show();
        m_ForgeEffect2[SelectedElement].Show();
        forged.Show();
        foreach (var wait in ForgeSteps.Grow(forged.Transform, Time, GrowDuration, GrowRate))
            yield return wait;
        Shadow[2].Show();
        director.Play();
        yield return Wait.ForSeconds(PresentTime);

        foreach (var wait in ForgeSteps.FadeToWhite(white, Time, FadeRate))
            yield return wait;
        GameFlow.Of(Engine).WeaponForged((Weapon)SelectedElement);
    }

    private IEnumerator<Wait> ForgeEffect()
    {
        // Waits out the wobble; the effect then ends near 1.2 s, about when the weapon is fully
        // grown.
        yield return Wait.ForSeconds(ShowTime);
        m_ForgeEffect.Show();
        Laser.SetBool("Forge", true);
        Screenfx.SetBool("Forge", true);
        yield return Wait.ForSeconds(EffectTime);
        m_ForgeEffect.Hide();
        Laser.SetBool("Forge", false);
        Screenfx.SetBool("Forge", false);
        if (Shake.IsPresent())
            Shake.Play();
    }
}
