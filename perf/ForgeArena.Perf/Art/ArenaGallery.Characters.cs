/*
 * Photographs the hero and the enemies in each entry of States, first as one line-up, then as a
 * close-up per character, and groups the shots into sheets. Characters gives Shoot a scene
 * builder, a frame count and a per-frame driver. The builder empties the shared Animated list,
 * Hero and Enemy refill it with the controllers they attach, and Drive sets the state's parameters
 * on whatever the list holds. The builder therefore has to run before the driver, and a scene that
 * skipped the clear would leave Drive handling controllers of an earlier shot.
 */
using System.Numerics;
using ForgeArena.Game.Art.Arena;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Perf.Art;

internal static partial class ArenaGallery
{
    private static readonly string[] Lineup = ["Hero", EnemyArt.Grunt, EnemyArt.Runner, EnemyArt.Brute];

    /// <summary>How each shot drives the hero and the enemies, and how long it runs.</summary>
    private sealed record CharacterState(string Name, bool Run, bool Shoot, bool Dead, bool Attack, bool Hit, float Seconds);

    /// <summary>
    /// The order matters: the close-up sheets take the first four entries for their "a" sheet and
    /// the rest for "b", so a new state changes what lands on which sheet.
    /// </summary>
    private static readonly CharacterState[] States =
    [
        new("idle", false, false, false, false, false, 0.9f),
        new("run", true, false, false, false, false, 0.68f),
        new("shoot", false, true, false, true, false, 0.55f),
        new("runshoot", true, true, false, true, false, 0.68f),
        new("dead", false, false, true, false, true, 1.6f),
        new("hit", false, false, false, false, true, 0.05f),
    ];

    private static void Characters(GalleryWindow window, Func<string, bool> wanted)
    {
        foreach (var state in States)
        {
            var name = $"characters-{state.Name}";
            if (wanted(name))
                window.Shoot(name, e => LineupScene(e), Frames(state.Seconds), (e, frame) => Drive(e, state, frame));
        }
        // Sheets are requested whatever the filter skipped, so they can name shots not taken in
        // this run.
        window.Sheet("sheet-lineup-a", "characters-idle", "characters-run", "characters-shoot", "characters-runshoot");
        window.Sheet("sheet-lineup-b", "characters-dead", "characters-hit");
        foreach (var who in Lineup)
        {
            foreach (var state in States)
            {
                var name = $"closeup-{who}-{state.Name}";
                if (wanted(name))
                    window.Shoot(name, e => CloseUpScene(e, who), Frames(state.Seconds), (e, frame) => Drive(e, state, frame));
            }
            window.Sheet($"sheet-{who}-a", States.Take(4).Select(s => $"closeup-{who}-{s.Name}").ToArray());
            window.Sheet($"sheet-{who}-b", States.Skip(4).Select(s => $"closeup-{who}-{s.Name}").ToArray());
        }
    }

    /// <summary>
    /// Turns seconds into 60ths, rounded: 0.68 s gives 40.8, so 41 frames, and "hit" at 0.05 s
    /// gives 3.
    /// </summary>
    private static int Frames(float seconds) => Math.Max(2, (int)MathF.Round(seconds * 60f));

    private static void LineupScene(Engine engine)
    {
        Animated.Clear();
        GalleryWindow.AddCamera(engine, new Vector3(0f, 7.5f, -10.5f), new Vector3(0f, 0.9f, 0f), 38f);
        GalleryWindow.Place(engine, ArenaArt.Floor(8, 2f), Vector3.Zero);
        Hero(engine, new Vector3(-4.2f, 0f, 0f), 200f);
        Enemy(engine, EnemyArt.Grunt, new Vector3(-1.2f, 0f, 0f), 190f);
        Enemy(engine, EnemyArt.Runner, new Vector3(1.3f, 0f, 0f), 170f);
        Enemy(engine, EnemyArt.Brute, new Vector3(4.2f, 0f, 0f), 160f);
    }

    private static void CloseUpScene(Engine engine, string who)
    {
        Animated.Clear();
        var height = who switch { EnemyArt.Brute => 2.4f, EnemyArt.Runner => 1.1f, EnemyArt.Grunt => 1.6f, _ => 1.75f };
        // The camera backs off with the character's height: 4.68 for the brute at 2.4, but 2.795
        // for the runner at 1.1.
        var distance = 1.2f + height * 1.45f;
        var look = new Vector3(0f, height * 0.5f, 0f);
        GalleryWindow.AddCamera(engine, look + new Vector3(distance * 0.55f, distance * 0.7f, distance * 0.9f), look, 40f);
        GalleryWindow.Place(engine, ArenaArt.Floor(4, 2f), Vector3.Zero);
        if (who == "Hero")
            Hero(engine, Vector3.Zero, 0f);
        else
            Enemy(engine, who, Vector3.Zero, 0f);
    }

    private static void Drive(Engine engine, CharacterState state, int frame)
    {
        foreach (var controller in Animated)
        {
            // The hero is recognised by comparing graphs, which relies on Player() giving an equal
            // graph on each call.
            if (controller.Graph == CharacterAnimations.Player())
            {
                controller.SetBool(CharacterAnimations.Run, state.Run);
                controller.SetBool(CharacterAnimations.Shoot, state.Shoot);
                // Triggers fire on a single frame, while the bools are set again on every one. In
                // "dead" the enemies are hit on frame 0 and the hero dies on frame 2.
                if (state.Dead && frame == 2)
                    controller.SetTrigger(CharacterAnimations.Dead);
            }
            else
            {
                controller.SetBool(CharacterAnimations.Attack, state.Attack);
                if (state.Hit && frame == 0)
                    controller.SetTrigger(CharacterAnimations.Hit);
            }
        }
    }
}
