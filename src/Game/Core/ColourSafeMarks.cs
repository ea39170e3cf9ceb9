using ForgeArena.Platform;
using ForgeArena.Platform.Settings;

namespace ForgeArena.Game.Core;

/// <summary>
/// Shows shapes that say what a colour says (notches on a bar, a badge on a withdrawn entry) while the player has the
/// colour-blind-safe setting on; <see cref="Condition"/> can hold a mark back until it applies.
/// </summary>
public sealed class ColourSafeMarks : Component, IFrameUpdate
{
    public SceneObject[] Marks = [];

    /// <summary>Whether the marks apply now, colour-safe or not; always when unset.</summary>
    public Func<bool>? Condition;

    private Setting? _colourSafe;
    private bool _shown;
    private bool _applied;

    protected override void OnFirstActivation()
    {
        _colourSafe = PlayerSettings.For(Engine).ColourSafe;
        OnFrame();
    }

    public void OnFrame()
    {
        var show = _colourSafe is { IsOn: true } && (Condition?.Invoke() ?? true);
        // Nothing else switches the marks, so a crowd's bars look at theirs only when whether they show changes.
        if (_applied && show == _shown)
            return;
        _shown = show;
        _applied = true;
        for (var i = 0; i < Marks.Length; i++)
        {
            if (Marks[i].IsShown != show)
                Marks[i].SetShown(show);
        }
    }
}
