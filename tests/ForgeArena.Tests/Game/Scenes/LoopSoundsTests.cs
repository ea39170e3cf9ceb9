/*
 * Plays one level from launch to win with AutoPlayer and checks what was heard on the way. The
 * current music is read from the recording backend at each stage, since it holds one clip at a
 * time, while sound effects are counted by clip name over the whole run through PlayCounts.
 */
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Reporting;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform.Audio;

namespace ForgeArena.Tests.Game.Scenes;

public sealed class LoopSoundsTests
{
    [Fact]
    public void AHeadlessLevelIsHeardOnTheSilentBackendFromTheForgeToTheWin()
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = content }), seed: 5, start: false);
        h.Engine.InputDriver = new AutoPlayer(h.Engine);
        var journal = RunJournal.Attach(h.Engine);
        var backend = (RecordingAudioBackend)h.Engine.Audio.Backend;
        h.Engine.Start(SceneNames.TitleIndex);
        Assert.Same(GameSounds.ForgeMusic, backend.Music);

        h.RunUntil(() => h.Engine.Scenes.ActiveScene.Name == SceneNames.Shoot, maxFrames: 60 * 20);
        h.Run(2);
        Assert.Same(GameSounds.ArenaMusic, backend.Music);
        h.RunUntil(() => journal.LevelsPlayed.Count == 1, maxFrames: 60 * 90);
        h.Run(5);

        // The shot sound depends on the weapon, so its number is taken from the journal's first
        // forge.
        var weapon = journal.Forges[0].WeaponNumber;
        var heard = h.Engine.Audio.PlayCounts();
        SoundClip[] expected =
        [
            GameSounds.Click, GameSounds.ForgePick, GameSounds.ForgeLaser, GameSounds.ForgeMerge, GameSounds.ForgeReveal,
            GameSounds.Shot(weapon), GameSounds.WinJingle,
        ];
        Assert.All(expected, clip => Assert.True(heard.ContainsKey(clip.Name), $"{clip.Name} was not heard"));
        // A forge takes one gun and one element, so one level makes exactly two picks.
        Assert.Equal(2, heard[GameSounds.ForgePick.Name]);
        // Matching by prefix lets any one sound of a group count, whichever enemies the level
        // brings.
        Assert.Contains(heard.Keys, name => name.StartsWith("hit-", StringComparison.Ordinal));
        Assert.Contains(heard.Keys, name => name.StartsWith("spawn-", StringComparison.Ordinal));
        Assert.Contains(heard.Keys, name => name.StartsWith("death-", StringComparison.Ordinal));
    }
}
