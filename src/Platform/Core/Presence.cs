using System.Diagnostics.CodeAnalysis;

namespace ForgeArena.Platform;

/// <summary>
/// The presence test: a reference never set and a reference to something destroyed both count as missing.
/// </summary>
public static class Presence
{
    public static bool IsPresent([NotNullWhen(true)] this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool IsPresent([NotNullWhen(true)] this Component? component) =>
        component is not null && !component.IsDestroyed;

    public static bool IsMissing([NotNullWhen(false)] this SceneObject? obj) => !obj.IsPresent();

    public static bool IsMissing([NotNullWhen(false)] this Component? component) => !component.IsPresent();
}
