namespace ForgeArena.Game.Scenes;

/// <summary>What the command line says about the game itself (not the host).</summary>
public sealed record GameSetup
{
    /// <summary>Level number for a scene started alone; null keeps the scene's own value.</summary>
    public int? Level { get; init; }

    /// <summary>Weapon number for a shooting scene started alone.</summary>
    public int? Weapon { get; init; }

    /// <summary>Whether the built-in player plays.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The level recipes and other data files, already read and checked.</summary>
    public required Content.GameContent Content { get; init; }
}
