using ForgeArena.Game.Art.Characters;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Map;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Map;

/// <summary>Stars buy looks: a look the stars unlock is worn and kept under its own key, a locked one is only tried on.</summary>
public class WardrobeTests
{
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    private static GameHarness AtMap(int stars)
    {
        var store = new PreferencesStore(null);
        for (var level = 1; stars > 0; level++, stars -= 3)
            store.SetInt(SavedKeys.BestStarsPrefix + level, Math.Min(3, stars));
        var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content }), store, start: false);
        h.Engine.Start(SceneNames.LevelMap);
        h.Run(3);
        return h;
    }

    [Fact]
    public void AnUnlockedLookIsWornAndKeptALockedOneIsOnlyTriedOn()
    {
        using var h = AtMap(7);
        var wardrobe = h.Engine.Scenes.FindFirst<WardrobeCard>()!;
        wardrobe.Open();
        Assert.True(wardrobe.IsOpen);

        // Hats: the party hat (3 stars) and the cap (7) are open to 7 stars, the chef's hat (12) is not.
        wardrobe.Next(0);
        wardrobe.Next(0);
        Assert.Equal(2, h.Store.GetInt(SavedKeys.LookHat, 0));
        Assert.Equal("Worn", wardrobe.Needs[0].Text);
        wardrobe.Next(0);
        Assert.Equal(3, wardrobe.Showing(0));
        Assert.Equal(2, h.Store.GetInt(SavedKeys.LookHat, 0));
        Assert.Equal("12 stars to unlock", wardrobe.Needs[0].Text);
        Assert.True(wardrobe.Locks[0].IsShown);
        Assert.Equal(3, wardrobe.Preview.Look.Hat);

        // Closing puts the hero back in what it wears: the cap.
        wardrobe.Close();
        Assert.Equal(new HeroLook(2, 0, 0), wardrobe.Preview.Look);
        Assert.Equal(new HeroLook(2, 0, 0), HeroLook.Chosen(Progress.For(h.Engine), Content.Levels.Count));

        // Going round the other way reaches the last suit, locked at 7 stars.
        wardrobe.Open();
        wardrobe.Previous(1);
        Assert.Equal(Wardrobe.Colours.Count - 1, wardrobe.Showing(1));
        Assert.Equal(0, h.Store.GetInt(SavedKeys.LookColour, 0));
    }

    [Fact]
    public void ALookTheStarsDoNotUnlockReadsAsThePlainOne()
    {
        var store = new PreferencesStore(null);
        store.SetInt(SavedKeys.LookHat, 5);
        store.SetInt(SavedKeys.LookColour, 99);
        store.SetInt(SavedKeys.LookTrail, 1);
        store.SetInt(SavedKeys.BestStarsPrefix + 1, 3);
        store.SetInt(SavedKeys.BestStarsPrefix + 2, 3);
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content }), store);

        Assert.Equal(new HeroLook(0, 0, 1), HeroLook.Chosen(Progress.For(h.Engine), Content.Levels.Count));
    }

    /// <summary>Every hat is a model of its own on the hero's head; every suit colours the hero's body apart.</summary>
    [Fact]
    public void EveryLookDressesTheHeroInModelsOfItsOwn()
    {
        Assert.Null(HeroLooks.Hat(0));
        var hats = Enumerable.Range(1, Wardrobe.Hats.Count - 1).Select(HeroLooks.Hat).ToList();
        Assert.All(hats, Assert.NotNull);
        Assert.Equal(hats.Count, hats.Select(m => m!.Name).Distinct().Count());
        Assert.Equal(Wardrobe.Colours.Count, HeroLooks.Suits.Count);
        Assert.Equal(Wardrobe.Colours.Count, HeroLooks.Suits.Select(s => s.Body).Distinct().Count());
        Assert.Equal(Wardrobe.Trails.Count, Enumerable.Range(0, Wardrobe.Trails.Count)
            .Select(t => ForgeArena.Game.Art.Effects.ShotTrails.Behind(t, Color4.White).Kind.Name + t).Distinct().Count());
    }
}
