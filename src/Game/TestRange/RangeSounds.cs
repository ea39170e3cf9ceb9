/*
 * Subscribes to both guns' Fired events while enabled and routes every shot through one method
 * that plays the clips.
 */
using ForgeArena.Platform;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Game.TestRange;

/// <summary>The range's guns heard: a shot at each firing, a knock when it strikes something.</summary>
public sealed class RangeSounds : Component
{
    public Gun? Gun;
    public RaycastShootComplete? Laser;
    public SoundClip? Shot;
    public SoundClip? Hit;

    private Action<Gun, bool, RaycastHit>? _gunFired;
    private Action<RaycastShootComplete, bool, RaycastHit>? _laserFired;

    protected override void OnEnabled()
    {
        // Made once and kept, since OnDisabled must remove the same delegate; a fresh lambda would
        // stay subscribed and double the sounds after re-enabling.
        _gunFired ??= (_, struck, _) => Heard(struck);
        _laserFired ??= (_, struck, _) => Heard(struck);
        if (Gun != null)
            Gun.Fired += _gunFired;
        if (Laser != null)
            Laser.Fired += _laserFired;
    }

    protected override void OnDisabled()
    {
        if (Gun != null)
            Gun.Fired -= _gunFired;
        if (Laser != null)
            Laser.Fired -= _laserFired;
    }

    private void Heard(bool struck)
    {
        // A striking shot starts both clips in the same call; a null clip is skipped without
        // silencing the other.
        if (Shot != null)
            Engine.Audio.Play(Shot);
        if (struck && Hit != null)
            Engine.Audio.Play(Hit);
    }
}
