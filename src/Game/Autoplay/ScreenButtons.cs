using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.Autoplay;

/// <summary>Finds the buttons a person could press right now, and where to press them.</summary>
internal static class ScreenButtons
{
    /// <summary>
    /// The shown, pressable button bound with <paramref name="id"/> (and <paramref name="argument"/>, when given) that
    /// a press at its centre would reach; null when there is none.
    /// </summary>
    public static Button? Find(Engine engine, string id, int? argument = null)
    {
        var buttons = engine.Set<Button>();
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (button.Id == id && (argument == null || button.Argument == argument) && IsPressable(engine, button))
                return button;
        }
        return null;
    }

    /// <summary>Where a person would press the button: the centre of its drawn rectangle.</summary>
    public static Vector2 PressPoint(Button button) => button.Rect.DrawRect.Center;

    /// <summary>
    /// Whether a press at the button's centre would land on it: it is on, pressable, laid out on the screen and
    /// nothing drawn over it takes the press.
    /// </summary>
    public static bool IsPressable(Engine engine, Button button)
    {
        if (!button.Interactable || !button.IsLiveAndEnabled || !button.IsBound)
            return false;
        var rect = button.Rect.DrawRect;
        if (button.Rect.Canvas == null || !(rect.Width > 0f) || !(rect.Height > 0f))
            return false;
        var centre = rect.Center;
        var input = engine.Input;
        if (centre.X < 0f || centre.Y < 0f || centre.X > input.ScreenWidth || centre.Y > input.ScreenHeight)
            return false;
        return InterfaceSystem.Find(engine)?.HitTest(centre)?.Button == button;
    }

    /// <summary>A point of the screen where a press reaches no control, for dismissing prompts; false if none.</summary>
    public static bool TryFindEmptySpot(Engine engine, out Vector2 point)
    {
        var input = engine.Input;
        var system = InterfaceSystem.Find(engine);
        for (var i = 0; i < EmptySpotCandidates.Length; i++)
        {
            point = EmptySpotCandidates[i] * new Vector2(input.ScreenWidth, input.ScreenHeight);
            var hit = system?.HitTest(point);
            if (hit == null || (hit.Button == null && hit.Joystick == null))
                return true;
        }
        point = default;
        return false;
    }

    // Fractions of the screen, middle first: where a person taps to wave a prompt away.
    private static readonly Vector2[] EmptySpotCandidates =
    [
        new(0.5f, 0.6f), new(0.5f, 0.7f), new(0.3f, 0.6f), new(0.7f, 0.6f), new(0.5f, 0.5f), new(0.15f, 0.8f),
        new(0.85f, 0.8f), new(0.5f, 0.85f),
    ];
}
