using ForgeArena.Platform;

namespace ForgeArena.Game.Autoplay;

/// <summary>
/// The built-in player: feeds the same input model as a person at the window would. It learns each scene as that
/// scene gets its game; until then it only watches.
/// </summary>
public sealed class AutoPlayer : IInputDriver
{
    private readonly IInputDriver? _fallback;

    /// <param name="fallback">Fills the screen size and the like (the window's driver), if there is one.</param>
    public AutoPlayer(IInputDriver? fallback = null) => _fallback = fallback;

    public void Update(InputState input, GameTime time)
    {
        _fallback?.Update(input, time);
    }
}
