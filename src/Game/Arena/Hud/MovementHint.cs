using ForgeArena.Game.Core;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Settings;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// Tells a new player how to move: on the first level, until the hero first moves, a line names the movement keys as
/// the player has bound them (or, on a touch screen, the stick).
/// </summary>
public sealed class MovementHint : Component, IFrameUpdate
{
    /// <summary>A push of the stick this far counts as moving.</summary>
    public const float Moved = 0.2f;

    public Joystick Joystick = null!;
    public Label Text = null!;
    public int FallbackLevel = 1;

    private bool _done;
    private PlayerSettings? _settings;

    protected override void OnCreate()
    {
        _done = GameFlow.Of(Engine).ShownLevelOr(FallbackLevel) != 1;
        if (_done)
        {
            Object.Hide();
            return;
        }
        _settings = PlayerSettings.For(Engine);
        Text.Text = Wording(Input.IsTouchPlatform, _settings);
        // A key bound anew on the settings screen is named at once.
        _settings.Changed += Rename;
    }

    protected override void OnDestroy()
    {
        if (_settings != null)
            _settings.Changed -= Rename;
    }

    private void Rename(Setting setting)
    {
        if (setting.Kind == SettingKind.Key)
            Text.Text = Wording(Input.IsTouchPlatform, _settings!);
    }

    public void OnFrame()
    {
        if (_done || Joystick.Direction.Length() < Moved)
            return;
        _done = true;
        Object.Hide();
    }

    /// <summary>"Move with W A S D or the arrow keys", the letters as bound; on a touch screen, the stick.</summary>
    public static string Wording(bool touch, PlayerSettings settings)
    {
        if (touch)
            return "Drag the stick to move";
        string Key(string name, string plain) => settings.Find(name)?.Text ?? plain;
        return $"Move with {Key("Key.Up", "W")} {Key("Key.Left", "A")} {Key("Key.Down", "S")} {Key("Key.Right", "D")}, the arrow keys or a stick";
    }
}
