namespace ForgeArena.Game.Art.Sounds;

/// <summary>The wave shapes a voice can have, all soft-edged enough not to buzz.</summary>
internal enum Shape
{
    Sine,
    Triangle,
    /// <summary>A rounded square: hollow, like a toy.</summary>
    Square,
    /// <summary>A saw of a few partials: bright but not harsh.</summary>
    Saw,
    /// <summary>Two sines a twelfth apart modulating: bell, glass, coin.</summary>
    Bell,
}
