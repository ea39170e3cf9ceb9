using System.Numerics;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform.Shake;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Enemies;

/// <summary>
/// The boss's own fight. It lumbers after the hero, and whenever the hero is near and its fists are rested it stops,
/// raises them while a ring on the ground shows how far the slam will reach, and slams: a hero still inside takes its
/// blows. As its health falls past each mark it roars and calls in the next group of its runners, which the level
/// holds back for it.
/// </summary>
public sealed class BossPattern : Component, IFrameUpdate
{
    /// <summary>Seconds from one slam's end to the next one's start, at the least.</summary>
    public float SlamRest = 3.2f;

    /// <summary>The hero within this ground distance makes the boss slam (world units).</summary>
    public float SlamRange = 9f;

    /// <summary>How far the slam reaches from the boss's centre (world units).</summary>
    public float SlamRadius = 7f;

    public float WindUpSeconds = CharacterAnimations.SlamWindUp;

    /// <summary>Blows the slam lands, never more than <see cref="EnemyAttack.MostBlowsAtOnce"/>.</summary>
    public int SlamBlows = 3;

    /// <summary>Health left (share of full) at which the boss calls each group of its runners, highest first.</summary>
    public float[] CallAt = [0.8f, 0.6f, 0.4f, 0.2f];

    /// <summary>The runners it calls, group by group: holders of its wave set that its wave did not bring on.</summary>
    public List<List<SceneObject>> Summons = new();

    public EnemySet? Set;

    /// <summary>The ring on the ground that shows the slam's reach; a child of the boss, hidden between slams.</summary>
    public SceneObject Marker = null!;
    public Transform MarkerFill = null!;
    public Template Shock = null!;
    public SoundClip? WindUpSound;
    public SoundClip? RoarSound;
    public ShakeFeedback? SlamShake;

    /// <summary>Raised as the fists land, and as a group is called.</summary>
    public event Action<BossPattern>? Slammed;
    public event Action<BossPattern, int>? Called;

    private TopDownPlayer? _hero;
    private EnemyHealth _health = null!;
    private NavAgent? _agent;
    private AnimationController? _animator;
    private GroundHazard _hazard = null!;
    private float _restLeft;
    private float _windUpLeft = -1f;
    private int _called;

    public bool IsWindingUp => _windUpLeft >= 0f;

    /// <summary>Groups of runners called so far.</summary>
    public int GroupsCalled => _called;

    protected override void OnFirstActivation()
    {
        _hero = Engine.Scenes.FindFirst<TopDownPlayer>();
        _health = Find<EnemyHealth>()!;
        _agent = Find<NavAgent>();
        _animator = Find<AnimationController>();
        _hazard = Marker.Find<GroundHazard>()!;
        _restLeft = SlamRest * 0.6f;
        SlamBlows = Math.Clamp(SlamBlows, 1, EnemyAttack.MostBlowsAtOnce);
        Marker.Hide();
        _health.Falling += _ => CallTheRest();
    }

    public void OnFrame()
    {
        if (_health.IsDead)
            return;
        CallAsHealthFalls();
        var dt = Time.FrameSeconds;
        if (_windUpLeft >= 0f)
        {
            _windUpLeft -= dt;
            var s = 1f - MathF.Max(0f, _windUpLeft) / WindUpSeconds;
            MarkerFill.LocalScale = new Vector3(MathF.Max(0.02f, s), 1f, MathF.Max(0.02f, s));
            if (_windUpLeft < 0f)
                Slam();
            return;
        }
        _restLeft -= dt;
        if (_restLeft > 0f || _hero == null || !_hero.IsAlive || !_hero.CanMove)
            return;
        var apart = _hero.Transform.Position - Transform.Position;
        if (new Vector2(apart.X, apart.Z).Length() > SlamRange)
            return;
        BeginWindUp();
    }

    private void BeginWindUp()
    {
        _windUpLeft = WindUpSeconds;
        if (_agent != null)
            _agent.IsStopped = true;
        Marker.Show();
        // The ring lies on the ground round the boss, whatever the boss's own scale.
        var scale = Transform.WorldScale.X;
        Marker.Transform.LocalScale = new Vector3(SlamRadius / scale, 1f / scale, SlamRadius / scale);
        _hazard.Centre = Transform.Position;
        _hazard.Radius = SlamRadius;
        _hazard.LandsAt = Time.ElapsedSeconds + WindUpSeconds;
        _animator?.SetTrigger(CharacterAnimations.Slam);
        if (WindUpSound != null)
            Engine.Audio.Play(WindUpSound);
    }

    private void Slam()
    {
        _windUpLeft = -1f;
        _restLeft = SlamRest;
        Marker.Hide();
        if (_agent != null)
            _agent.IsStopped = false;
        Engine.Clone(Shock, Transform.Position, Quaternion.Identity);
        if (SlamShake.IsPresent())
            SlamShake.Play();
        if (_hero != null && _hero.IsAlive && _hero.CanMove)
        {
            var apart = _hero.Transform.Position - Transform.Position;
            if (new Vector2(apart.X, apart.Z).Length() <= SlamRadius)
                EnemyAttack.Land(_hero, SlamBlows);
        }
        Slammed?.Invoke(this);
    }

    private void CallAsHealthFalls()
    {
        while (_called < Summons.Count && _called < CallAt.Length && _health.Fill <= CallAt[_called])
            Call();
    }

    // Beaten before it has called them all, the boss's last roar brings the rest: every enemy of the level is met.
    private void CallTheRest()
    {
        while (_called < Summons.Count)
            Call();
    }

    private void Call()
    {
        var group = Summons[_called++];
        foreach (var holder in group)
            Set?.Join(holder);
        if (!_health.IsDead)
            _animator?.SetTrigger(CharacterAnimations.Roar);
        if (RoarSound != null)
            Engine.Audio.Play(RoarSound);
        Called?.Invoke(this, _called);
    }
}
