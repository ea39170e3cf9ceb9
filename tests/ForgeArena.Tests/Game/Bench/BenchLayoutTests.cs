/*
 * Checks which bench objects a level lays out, where they lie, and which level number the bench
 * goes by. Each test opens a BenchFixture at a level through a harness and then reads the bench's
 * object arrays. The fixture supplies the expected places and scale, so the assertions compare
 * against the same values the scene was built from.
 */
using System.Numerics;

namespace ForgeArena.Tests.Game.Bench;

public class BenchLayoutTests
{
    [Theory]
    [InlineData(1, "Rifle@0 Heart@2")]
    [InlineData(4, "Pistol@1 Shotgun@0 Pinata@4 Soap@2 Fish@3")]
    [InlineData(5, "Rifle@0 Shotgun@1 Heart@4 Coin@2 Candy@3")]
    [InlineData(0, "")]
    [InlineData(11, "")]
    public void TheLevelsObjectsLieAtTheirPlacesAndNothingElseShows(int level, string expected)
    {
        var f = new BenchFixture();
        using var h = f.Start(level);
        var b = f.Bench;

        // An object at none of the places gets index -1, so a misplaced rifle reads "Rifle@-1" and
        // fails. Guns come first, in array order and not place order: level 4 reads "Pistol@1
        // Shotgun@0".
        var shown = b.m_GunPrefabs.Concat(b.m_ElementPrefabs).Where(o => o.IsShown)
            .Select(o => $"{o.Tag}@{Array.FindIndex(BenchFixture.Places, p => Vector3.Distance(p, o.Transform.Position) < 1e-4f)}");
        Assert.Equal(expected, string.Join(" ", shown));
        Assert.DoesNotContain(b.m_ForgedGunPrefabs.Concat(b.m_DisableGunPrefabs).Concat(b.m_DisableElementPrefabs), o => o.IsShown);
    }

    [Fact]
    public void APlacedObjectTakesOnlyItsPlacesPosition()
    {
        var f = new BenchFixture();
        using var h = f.Start(1);
        var rifle = f.Gun("Rifle");

        Assert.Equal(BenchFixture.ObjectScale, rifle.Transform.LocalScale);
        // The swing owns the rotation: only its own axis turns, nothing of the place's tilt.
        Assert.Equal(0f, rifle.Transform.EulerAngles.X, 3);
        Assert.Equal(0f, rifle.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void WithoutAGameCoreTheScenesLevelHoldsAndWithOneTheCoresLevel()
    {
        var alone = new BenchFixture();
        using (alone.Start(4))
            Assert.Equal(4, alone.Bench.m_CurrentLevelNum);

        var store = new PreferencesStore(null);
        // The scene is built for level 4 and the store holds 5, so a bench at 5 can only have
        // taken the saved level.
        store.SetInt(ForgeArena.Game.Core.SavedKeys.CurrentLevel, 5);
        var withCore = new BenchFixture();
        using var h = new GameHarness(withCore.Scenes(4, withCore: true), store, input: withCore.Pointer);
        h.RunSeconds(1.1f);
        Assert.Equal(5, withCore.Bench.m_CurrentLevelNum);
        Assert.True(withCore.Gun("Shotgun").IsShown);
    }
}
