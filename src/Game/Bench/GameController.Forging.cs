using System.Numerics;
using ForgeArena.Game.Core;
using ForgeArena.Platform;
using ForgeArena.Platform.Animation;

namespace ForgeArena.Game.Bench;

/// <summary>The bench's forge: the picked pair wobbles, slides together, and the forged weapon grows in its place;
/// then the camera moves in, the screen fades white and the shooting level opens.</summary>
public sealed partial class GameController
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

    /// <summary>Set once the forged weapon is shown.</summary>
    public bool IsRevealed { get; private set; }

    /// <summary>Set once the screen has faded to white at the end of the forge.</summary>
    public bool IsForgeOver { get; private set; }

    private float _mergeLeft;
    private Vector3 _gunStart, _elementStart, _gunEnd, _elementEnd;
    private float _growLeft;
    private Vector3 _fullScale;
    private float t;

    private IEnumerator<Wait> ForgeCo()
    {
        m_tempForgeObj1!.Find<ClipAnimation>()!.Enabled = true;
        m_tempForgeObj2!.Find<ClipAnimation>()!.Enabled = true;
        yield return Wait.ForSeconds(WobbleTime);

        m_tempForgeObj1!.Find<ClipAnimation>()!.Enabled = false;
        m_tempForgeObj2!.Find<ClipAnimation>()!.Enabled = false;
        _mergeLeft = MergeDuration;
        BeginSlide();
        while (_mergeLeft > 0f)
        {
            _mergeLeft -= Time.FrameSeconds;
            SlideStep(Math.Clamp(SlideRate * _mergeLeft, 0f, 1f));
            yield return Wait.NextFrame;
        }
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
        var forged = m_ForgedGunPrefabs[n];
        forged.Show();
        forged.Transform.Position = m_ForgedObjPos.Transform.Position;
        _fullScale = forged.Transform.LocalScale;
        _growLeft = GrowDuration;
        IsRevealed = true;
        Forged?.Invoke(new BenchForge(m_CurrentLevelNum, m_SGun, m_SElement, n, WeaponNumber(n)));
        while (_growLeft > 0f)
        {
            _growLeft -= Time.FrameSeconds;
            forged.Transform.LocalScale = _fullScale * (1f - Math.Clamp(GrowRate * _growLeft, 0f, 1f));
            yield return Wait.NextFrame;
        }

        camAnim.Play();
        yield return Wait.ForSeconds(CameraTime);

        t = 0f;
        do
        {
            t += FadeRate * Time.FrameSeconds;
            white.Color = new Color4(1f, 1f, 1f, t);
            yield return Wait.NextFrame;
        }
        while (t < 1f);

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

    /// <summary>A one-step forge: a one-second slide, a shake, the flash, then a one-second growth. Nothing starts it.</summary>
    public IEnumerator<Wait> Forge()
    {
        _mergeLeft = 1f;
        BeginSlide();
        while (_mergeLeft > 0f)
        {
            _mergeLeft -= Time.FrameSeconds;
            SlideStep(Math.Clamp(_mergeLeft, 0f, 1f));
            yield return Wait.NextFrame;
        }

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

        var forged = m_ForgedGunPrefabs[m_CheckCombNum];
        forged.Show();
        forged.Transform.Position = m_ForgedObjPos.Transform.Position;
        _fullScale = forged.Transform.LocalScale;
        _growLeft = 1f;
        while (_growLeft > 0f)
        {
            _growLeft -= Time.FrameSeconds;
            forged.Transform.LocalScale = _fullScale * (1f - Math.Clamp(_growLeft, 0f, 1f));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Opens the test range. Nothing calls it.</summary>
    public void TestScene() => Engine.Scenes.Load(SceneNames.TestRange);

    // The pair slides along its parent's x to 0, keeping height and depth.
    private void BeginSlide()
    {
        _gunStart = m_tempForgeObj1!.Transform.LocalPosition;
        _elementStart = m_tempForgeObj2!.Transform.LocalPosition;
        _gunEnd = _gunStart with { X = 0f };
        _elementEnd = _elementStart with { X = 0f };
    }

    private void SlideStep(float k)
    {
        m_tempForgeObj1!.Transform.LocalPosition = _gunEnd + (_gunStart - _gunEnd) * k;
        m_tempForgeObj2!.Transform.LocalPosition = _elementEnd + (_elementStart - _elementEnd) * k;
    }
}
