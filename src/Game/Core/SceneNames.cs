/*
 * Fixes the numbers SceneAlone loads scenes by; TitleCard's default NextScene repeats ForgeIndex
 * as a plain 1, so the two must change together.
 */
namespace ForgeArena.Game.Core;

/// <summary>The build numbers and names of the game's scenes.</summary>
public static class SceneNames
{
    public const int TitleIndex = 0;
    public const int ForgeIndex = 1;
    public const int ShootIndex = 2;

    public const string Title = "Title";
    public const string Forge = "Forge";
    public const string Shoot = "Shoot";
    public const string Bench = "Bench";
    public const string TestRange = "Orvel Shoot Scene";
    public const string PhysicsDemo = "Physics Demo";
    public const string LevelMap = "Level Map";
}
