using System.Numerics;
using ForgeArena.Game.Core;
using ForgeArena.Platform;
using ForgeArena.Platform.Animation;

namespace ForgeArena.Game.Forge;

/// <summary>The forging: the chosen models slide together, the weapon grows in and is presented, the screen fades white.</summary>
public sealed partial class ForgeUIManager
{
    public const float ShowTime = 0.2f;
    public const float MergeDuration = 0.33f;
    public const float SlideRate = 6f;
    public const float AfterMergeWait = 0.5f;
    public const float GrowDuration = 0.2f;
    public const float GrowRate = 5f;
    public const float PresentTime = 4f;
    public const float FadeRate = 4f;
    public const float EffectTime = 1f;

    private float MergeTime;
    private Vector3 iPos1, iPos2, fPos1, fPos2;
    private float ScaleTime;
    private Vector3 fScale;
    private float t;

    private IEnumerator<Wait> ForgeCo()
    {
        var gun = GunObjects[SelectedGun];
        var element = ElementObjects[SelectedElement];
        gun.Find<ClipAnimation>()!.Enabled = true;
        element.Find<ClipAnimation>()!.Enabled = true;
        yield return Wait.ForSeconds(ShowTime);

        gun.Find<ClipAnimation>()!.Enabled = false;
        element.Find<ClipAnimation>()!.Enabled = false;
        MergeTime = MergeDuration;
        iPos1 = gun.Transform.LocalPosition;
        iPos2 = element.Transform.LocalPosition;
        fPos1 = iPos1 with { X = 0f };
        fPos2 = iPos2 with { X = 0f };
        Shadow[0].Transform.SetParent(gun.Transform, worldPositionStays: true);
        Shadow[1].Transform.SetParent(element.Transform, worldPositionStays: true);

        while (MergeTime > 0f)
        {
            MergeTime -= Time.FrameSeconds;
            var f = Math.Clamp(MergeTime * SlideRate, 0f, 1f);
            gun.Transform.LocalPosition = fPos1 + (iPos1 - fPos1) * f;
            element.Transform.LocalPosition = fPos2 + (iPos2 - fPos2) * f;
            yield return Wait.NextFrame;
        }
        yield return Wait.ForSeconds(AfterMergeWait);

        gun.Hide();
        element.Hide();
        var forged = ForgedObjects[SelectedElement];
        m_ForgeEffectGlow.Show();
        m_ForgeEffect2[SelectedElement].Show();
        forged.Show();
        ScaleTime = GrowDuration;
        fScale = forged.Transform.LocalScale;

        while (ScaleTime > 0f)
        {
            ScaleTime -= Time.FrameSeconds;
            var f = Math.Clamp(ScaleTime * GrowRate, 0f, 1f);
            forged.Transform.LocalScale = fScale + (Vector3.Zero - fScale) * f;
            yield return Wait.NextFrame;
        }
        Shadow[2].Show();
        director.Play();
        yield return Wait.ForSeconds(PresentTime);

        t = 0f;
        do
        {
            t += Time.FrameSeconds * FadeRate;
            white.Color = new Color4(1f, 1f, 1f, t);
            yield return Wait.NextFrame;
        }
        while (t < 1f);

        GameFlow.Of(Engine).WeaponForged((Weapon)SelectedElement);
    }

    private IEnumerator<Wait> ForgeEffect()
    {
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
