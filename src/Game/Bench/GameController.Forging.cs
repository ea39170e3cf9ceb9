using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;
using ForgeArena.Platform;

namespace ForgeArena.Game.Bench;

/// <summary>The bench's forge: the picked pair wobbles, slides together, and the forged weapon grows in its place;
/// then the camera moves in, the screen fades white and the shooting level opens.</summary>
public sealed partial class GameController : IForgePair
{
    public const float WobbleTime = 0.5f;
    public const float MergeDuration = 0.33f;
    public const float SlideRate = 3f;
    public const float RevealPause = 0.2f;
    public const float GrowDuration = 0.2f;
    public const float GrowRate = 5f;
    public const float CameraTime = 4f;
    public const float FadeRate = 4f;
    public const float FlashDelay = 0.6f;
    public const float FlashTime = 1f;
    public const float QuickSlideDuration = 1f;
    public const float QuickGrowDuration = 1f;

    /// <summary>Set once the forged weapon is shown.</summary>
    public bool IsRevealed { get; private set; }

    /// <summary>Set once the screen has faded to white at the end of the forge.</summary>
    public bool IsForgeOver { get; private set; }

    private IEnumerator<Wait> ForgeCo()
    {
        foreach (var wait in ForgeSteps.Wobble(this, WobbleTime))
            yield return wait;
        foreach (var wait in ForgeSteps.Slide(this, Time, MergeDuration, SlideRate))
            yield return wait;
        yield return Wait.ForSeconds(RevealPause);

        m_tempForgeObj1!.Hide();
        m_tempForgeObj2!.Hide();
        ElementUI[ElementNumber(m_SElement)].Hide();
        GunUI[GunNumber(m_SGun)].Hide();
        Plus.Hide();
        var n = m_CheckCombNum;
        ForgedUI[n].Show();
        m_ForgeEffectGlow.Show();
        m_ForgeEffect2[n].Show();
        var forged = Reveal(n);
        IsRevealed = true;
        Forged?.Invoke(new BenchForge(m_CurrentLevelNum, m_SGun, m_SElement, n, WeaponNumber(n)));
        foreach (var wait in ForgeSteps.Grow(forged, Time, GrowDuration, GrowRate))
            yield return wait;

        camAnim.Play();
        yield return Wait.ForSeconds(CameraTime);
        foreach (var wait in ForgeSteps.FadeToWhite(white, Time, FadeRate))
            yield return wait;

        IsForgeOver = true;
        GameFlow.Of(Engine).LoadShootScene();
    }

    private IEnumerator<Wait> ForgeEffect()
    {
        yield return Wait.ForSeconds(FlashDelay);
        m_ForgeEffect.Show();
        yield return Wait.ForSeconds(FlashTime);
        m_ForgeEffect.Hide();
    }

    /// <summary>A quicker forge in one movement: a one-second slide, a shake and the flash, then a one-second
    /// growth; it changes no icons and leaves the scene as it is.</summary>
    public IEnumerator<Wait> Forge()
    {
        foreach (var wait in ForgeSteps.Slide(this, Time, QuickSlideDuration, 1f))
            yield return wait;

        m_tempForgeObj1!.Hide();
        m_tempForgeObj2!.Hide();
        if (camerashake.IsPresent())
            camerashake.Play();
        if (m_ForgeEffect.IsPresent())
        {
            m_ForgeEffect.Show();
            yield return Wait.ForSeconds(FlashTime);
            m_ForgeEffect.Hide();
        }

        foreach (var wait in ForgeSteps.Grow(Reveal(m_CheckCombNum), Time, QuickGrowDuration, 1f))
            yield return wait;
    }

    /// <summary>Opens the test range.</summary>
    public void TestScene() => Engine.Scenes.Load(SceneNames.TestRange);

    // The forged weapon of a combination appears on its anchor.
    private Transform Reveal(int combination)
    {
        var forged = m_ForgedGunPrefabs[combination];
        forged.Show();
        forged.Transform.Position = m_ForgedObjPos.Transform.Position;
        return forged.Transform;
    }

    // The picked pair, read afresh at every step: a pick made during the forge is the one the later steps move.
    SceneObject IForgePair.Gun => m_tempForgeObj1!;

    SceneObject IForgePair.Element => m_tempForgeObj2!;
}
