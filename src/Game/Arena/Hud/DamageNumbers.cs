using System.Globalization;
using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Settings;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// Pops a small number over an enemy at every hit it takes (the health taken, on a scale of 100), which rises and
/// fades; hits that follow close on each other add to the number already rising, so a stream reads as one growing
/// figure rather than a clump. On unless the player has switched them off under <see cref="SettingKey"/>, which
/// takes effect at once, the numbers already shown too. Presentation only.
/// </summary>
public sealed class DamageNumbers : Component
{
    /// <summary>Preferences key of the setting: 0 hides the numbers; 1, or nothing saved, shows them.</summary>
    public const string SettingKey = PlayerSettings.KeyPrefix + SettingName;

    private const string SettingName = "DamageNumbers";

    public const float Seconds = 0.65f;

    /// <summary>A hit this soon after the enemy's last number adds to it.</summary>
    public const float MergeSeconds = 0.3f;

    private const int CachedTexts = 1000;

    /// <summary>Holds the level's enemies (all of them, waiting or not).</summary>
    public SceneObject Enemies = null!;
    public Transform Camera = null!;
    public Color4 Color = Color4.White;

    private readonly List<EnemyHealth> _found = new();
    private readonly string[] _texts = new string[CachedTexts];
    private readonly Dictionary<EnemyHealth, RisingNumber> _latest = new();
    private Setting _setting = null!;
    private int _count;

    /// <summary>The "Damage numbers" toggle of the settings screen, added to it the first time it is asked for.</summary>
    public static Setting Setting(Engine engine)
    {
        var settings = PlayerSettings.For(engine);
        return settings.Find(SettingName) ?? settings.AddToggle(SettingName, "Display", "Damage numbers", defaultOn: true);
    }

    protected override void OnFirstActivation()
    {
        _setting = Setting(Engine);
        Enemies.FindAllInChildren(_found, includeInactive: true);
        foreach (var enemy in _found)
            enemy.Hurt += Show;
    }

    private string Text(int amount) =>
        amount < CachedTexts ? _texts[amount] ??= amount.ToString(CultureInfo.InvariantCulture) : amount.ToString(CultureInfo.InvariantCulture);

    private void Show(EnemyHealth enemy, float damage)
    {
        if (!_setting.IsOn)
            return;
        var amount = Math.Clamp((int)MathF.Round(damage * 100f), 0, 100);
        if (_latest.TryGetValue(enemy, out var rising) && rising.IsPresent() && rising.Age < MergeSeconds)
        {
            rising.Add(amount, Text(rising.Total + amount));
            return;
        }
        var text = Text(amount);
        // Spread without the game's random draws, which presentation must leave alone.
        _count++;
        var spread = (_count * 0.618034f) % 1f - 0.5f;
        var jitter = new Vector3(spread * 2f, 0.4f * (_count % 3), -spread * 0.8f);
        var number = Engine.Scenes.ActiveScene.CreateObject("Damage Number");
        number.Transform.Position = enemy.Transform.Position + new Vector3(0f, 3.6f, 0f) + jitter;
        number.Attach<Billboard>(b => b.cam = Camera);
        number.Attach<Canvas>(c =>
        {
            c.Placement = CanvasPlacement.World;
            c.DesignSize = new Vector2(80f, 40f);
            c.WorldSize = 1.6f;
            c.SortOrder = 1;
        });
        var rect = InterfaceRect.On(number.CreateChild("Text")).Stretch(0f);
        var label = rect.Object.Attach<Label>(l =>
        {
            l.Text = text;
            l.FontSize = 30f;
            l.Bold = true;
            l.Color = Color;
            l.OutlineWidth = 3f;
            l.OutlineColor = new Color4(0.2f, 0.05f, 0.15f, 0.9f);
        });
        _latest[enemy] = number.Attach<RisingNumber>(r =>
        {
            r.Text = label;
            r.Total = amount;
            r.Setting = _setting;
        });
    }

    /// <summary>Rises and fades over the number's short life, which a hit added to it starts again; gone at once when
    /// the numbers are switched off.</summary>
    private sealed class RisingNumber : Component, IFrameUpdate
    {
        public Label Text = null!;
        public Setting Setting = null!;
        public int Total;

        public float Age { get; private set; }

        public void Add(int amount, string text)
        {
            Total += amount;
            Text.Text = text;
            Age = 0f;
            Transform.LocalScale = new Vector3(1.25f);
        }

        public void OnFrame()
        {
            if (!Setting.IsOn || Age >= Seconds)
            {
                Destroy(Object);
                return;
            }
            Age += Time.FrameSeconds;
            Transform.Position += new Vector3(0f, 2.2f * Time.FrameSeconds, 0f);
            // A number that grew swells a little and settles back.
            var swell = Transform.LocalScale.X;
            if (swell > 1f)
                Transform.LocalScale = new Vector3(MathF.Max(1f, swell - 2f * Time.FrameSeconds));
            var fade = Math.Clamp(1f - (Age - Seconds * 0.5f) / (Seconds * 0.5f), 0f, 1f);
            Text.Color = Text.Color.WithAlpha(fade);
            Text.OutlineColor = Text.OutlineColor.WithAlpha(0.9f * fade);
        }
    }
}
