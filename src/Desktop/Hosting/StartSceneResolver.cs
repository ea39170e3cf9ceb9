/*
 * Looks the chosen scene up in the build list and gives back either its registered name or an
 * error to show.
 */
using ForgeArena.Desktop.CommandLine;
using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Desktop.Hosting;

/// <summary>Maps the --scene choice onto a registered scene's name.</summary>
internal static class StartSceneResolver
{
    public static bool TryResolve(StartScene choice, BuildList buildList, out string sceneName, out string? error)
    {
        // Null covers both a choice with no arm here and a scene the build list lacks, so the two
        // end in the same error.
        var known = choice switch
        {
            StartScene.Game => buildList.TryGet(SceneNames.TitleIndex, out var e0) ? e0.Name : null,
            StartScene.Forge => buildList.TryGet(SceneNames.ForgeIndex, out var e1) ? e1.Name : null,
            StartScene.Shoot => buildList.TryGet(SceneNames.ShootIndex, out var e2) ? e2.Name : null,
            StartScene.Bench => buildList.TryGet(SceneNames.Bench, out var e3) ? e3.Name : null,
            StartScene.Range => buildList.TryGet(SceneNames.TestRange, out var e4) ? e4.Name : null,
            StartScene.PhysicsDemo => buildList.TryGet(SceneNames.PhysicsDemo, out var e5) ? e5.Name : null,
            _ => null,
        };
        // The name is empty exactly when the error is set, so callers must check the result before
        // using it. An unregistered PhysicsDemo is reported as 'physicsdemo'.
        sceneName = known ?? "";
        error = known == null ? $"the scene '{choice.ToString().ToLowerInvariant()}' is not part of this build yet" : null;
        return known != null;
    }
}
