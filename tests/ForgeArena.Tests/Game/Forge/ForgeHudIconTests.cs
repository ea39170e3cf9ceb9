/*
 * Checks the icons of the real forge scene, built with the default content, against the art models
 * and each entry's offer state. AtForge saves a level, starts in a scene holding only a game core
 * and runs until the forge screen is up; Forge and IconOf then find the manager and an entry's
 * icon. One test compares models at two levels, the other picks a gun and compares every shown
 * entry's look with its state.
 */
using ForgeArena.Game.Art.Models;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Forge;

/// <summary>The real forge screen's model icons: on each entry's card and on the target ribbon.</summary>
public class ForgeHudIconTests
{
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    /// <summary>The forge screen reached from a start scene with a game core whose saved level is
    /// <paramref name="savedLevel"/>.</summary>
    private static GameHarness AtForge(int savedLevel)
    {
        var store = new PreferencesStore(null);
        store.SetInt(SavedKeys.CurrentLevel, savedLevel);
        var scenes = new BuildList()
            .Add(SceneNames.TitleIndex, SceneData.FromAction("Start", s => s.CreateObject("core").Attach<GameCore>()))
            .Add(SceneNames.ForgeIndex, new ForgeScene(Content.Levels, null))
            .Add(SceneNames.ShootIndex, SceneData.FromAction("Shoot", _ => { }));
        var h = new GameHarness(scenes, store);
        // The core leaves the start scene by itself within this second; the two extra frames let
        // the new scene's components run before a test reads them.
        h.RunSeconds(1f);
        h.Run(2);
        return h;
    }

    private static ForgeUIManager Forge(GameHarness h) => h.Engine.Scenes.FindFirst<ForgeUIManager>()!;

    /// <summary>
    /// The icon is the first child of the entry's first child, so a change in the card's child
    /// order breaks this path.
    /// </summary>
    private static InterfaceModel IconOf(SceneObject entry) => entry.GetChild(0).GetChild(0).Find<InterfaceModel>()!;

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void EntriesShowTheirModelsAndTheRibbonTheOrderedWeapon(int level)
    {
        using var h = AtForge(level);
        var forge = Forge(h);

        // An entry's index is also its model's number. Assert.Same asks for the very same model
        // object, not an equal copy.
        for (var i = 0; i < forge.Guns.Length; i++)
            Assert.Same(GunArt.Model(i), IconOf(forge.Guns[i]).Model);
        for (var i = 0; i < forge.Elements.Length; i++)
            Assert.Same(ElementArt.Model(i), IconOf(forge.Elements[i]).Model);
        var target = h.Engine.Scenes.FindFirst<TargetIcon>()!;
        // Levels count from 1 and the list from 0, so level 6 takes its target from Levels[5].
        Assert.Same(ForgedArt.Model((int)Content.Levels[level - 1].Target), target.Icon.Model);
        Assert.Equal($"LEVEL {level}", h.Engine.Scenes.FindFirst<LevelBadge>()!.Text.Text);
    }

    [Fact]
    public void AWithdrawnEntrysIconIsGreyedFadedAndStillWhileThePickedOneStaysBright()
    {
        using var h = AtForge(1);
        var forge = Forge(h);
        // Found before the pick, because afterwards no gun is on offer, not even the picked one.
        var offered = forge.Guns.First(ForgeUIManager.IsOffered);
        Assert.All(forge.Guns.Where(g => g.IsShown), g => Assert.False(IconOf(g).Greyed));

        forge.GunSelect(Array.IndexOf(forge.Guns, offered));
        h.Run(2);

        foreach (var entry in forge.Guns.Concat(forge.Elements).Where(e => e.IsShown))
        {
            var icon = IconOf(entry);
            var picked = entry == offered;
            // IsOffered is false for the picked entry too, so it has to be left out here to tell
            // it from the withdrawn ones.
            var withdrawn = !ForgeUIManager.IsOffered(entry) && !picked;
            Assert.Equal(withdrawn, icon.Greyed);
            Assert.Equal(withdrawn, icon.Tint.A < 1f);
            Assert.Equal(withdrawn, icon.SpinSpeed == 0f);
            Assert.Equal(picked, entry.Find<OfferLook>()!.Picked);
        }
        // Picking one gun withdraws the others, so this icon should stand still; comparing its
        // turn ten frames apart checks the motion itself, not just SpinSpeed.
        var other = forge.Guns.First(g => g.IsShown && g != offered);
        var held = IconOf(other).Turn;
        h.Run(10);
        Assert.Equal(held, IconOf(other).Turn);
    }
}
