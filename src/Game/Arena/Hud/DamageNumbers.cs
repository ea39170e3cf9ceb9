using System.Globalization;
using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Settings;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// Pops a small number over an enemy at every hit it takes (the health taken, on a scale of 100), which rises and
/// fades. On unless the player has switched them off under <see cref="SettingKey"/>. Presentation only.
/// </summary>
public sealed class DamageNumbers : Component
{
    /// <summary>Preferences key of the setting: 0 hides the numbers; 1, or nothing saved, shows them.</summary>
    public const string SettingKey = PlayerSettings.KeyPrefix + SettingName;

    private const string SettingName = "DamageNumbers";

    public const float Seconds = 0.65f;

    /// <summary>Holds the level's enemies (all of them, waiting or not).</summary>
    public SceneObject Enemies = null!;
    public Transform Camera = null!;
    public Color4 Color = Color4.White;

    private readonly List<EnemyHealth> _found = new();
    private readonly string[] _texts = new string[101];
    private int _count;

    /// <summary>The "Damage numbers" toggle of the settings screen, added to it the first time it is asked for.</summary>
    public static Setting Setting(Engine engine)
    {
        var settings = PlayerSettings.For(engine);
        return settings.Find(SettingName) ?? settings.AddToggle(SettingName, "Display", "Damage numbers", defaultOn: true);
    }

    protected override void OnFirstActivation()
    {
        if (Setting(Engine).Value == 0)
            return;
        Enemies.FindAllInChildren(_found, includeInactive: true);
        foreach (var enemy in _found)
            enemy.Hurt += Show;
    }

    private void Show(EnemyHealth enemy, float damage)
    {
        var amount = Math.Clamp((int)MathF.Round(damage * 100f), 0, 100);
        var text = _texts[amount] ??= amount.ToString(CultureInfo.InvariantCulture);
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
        number.Attach<RisingNumber>(r => r.Text = label);
        Destroy(number, Seconds);
    }

    /// <summary>Rises and fades over the number's short life.</summary>
    private sealed class RisingNumber : Component, IFrameUpdate
    {
        public Label Text = null!;
        private float _age;

        public void OnFrame()
        {
            _age += Time.FrameSeconds;
            Transform.Position += new Vector3(0f, 2.2f * Time.FrameSeconds, 0f);
            var fade = Math.Clamp(1f - (_age - Seconds * 0.5f) / (Seconds * 0.5f), 0f, 1f);
            Text.Color = Text.Color.WithAlpha(fade);
            Text.OutlineColor = Text.OutlineColor.WithAlpha(0.9f * fade);
        }
    }
}
