/*
 * Checks how saved progress reads and writes the preferences: the defaults an empty store gives,
 * the range check on a weapon number, and how many writes each way of saving costs. Each test gets
 * its own store, engine and Progress from Fresh, then looks at the values read, the log lines or
 * the Written event.
 */
using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Core;

public class ProgressTests
{
    private static (Engine Engine, Progress Progress) Fresh(Action<PreferencesStore>? saved = null)
    {
        var store = new PreferencesStore(null);
        // Saved values go in before the engine and its Progress exist, so a test sees them as if
        // an earlier run had left them.
        saved?.Invoke(store);
        var engine = new Engine(new EngineOptions { BuildList = new BuildList(), Preferences = store });
        return (engine, Progress.For(engine));
    }

    [Fact]
    public void AnEmptyStoreReadsAsAFreshInstall()
    {
        var (engine, progress) = Fresh();
        Assert.Same(progress, Progress.For(engine));
        Assert.Equal(1, progress.ReadLevel(10, report: true));
        Assert.Equal(Weapon.Cupid_Rifle, progress.Weapon);
        Assert.True(progress.TutorialPending);
        Assert.Equal(0, progress.RangeLevel);
        Assert.Empty(engine.Log.Lines);
    }

    [Theory]
    [InlineData(6, Weapon.Money_Shotgun, false)]
    [InlineData(7, Weapon.Candy_Shotgun, false)]
    [InlineData(8, Weapon.Cupid_Rifle, true)]
    [InlineData(-2, Weapon.Cupid_Rifle, true)]
    public void TheSavedWeaponIsReadWithOneRangeCheckAndOneLineForADamagedValue(int saved, Weapon read, bool damaged)
    {
        var (engine, progress) = Fresh(s => s.SetInt(SavedKeys.GunNum, saved));
        Assert.Equal(read, progress.Weapon);
        // The second read shows that a damaged value is logged once, not once per read: 8 reads as
        // Cupid_Rifle twice but leaves one line.
        Assert.Equal(read, progress.Weapon);
        Assert.Equal(damaged ? 1 : 0, engine.Log.Lines.Count(l => l.Contains("saved weapon")));
    }

    [Fact]
    public void AWeaponKeptEveryFrameIsWrittenOnlyWhenTheStoreHoldsAnother()
    {
        var (engine, progress) = Fresh();
        var writes = 0;
        engine.Preferences.Written += (_, _) => writes++;

        for (var i = 0; i < 5; i++)
            progress.KeepWeapon(Weapon.Cupid_Rifle);
        // The store starts empty, so the first call writes; the next four find the same weapon
        // there and write nothing.
        Assert.Equal(1, writes);
        progress.KeepWeapon(Weapon.Candy_Shotgun);
        progress.KeepWeapon(Weapon.Candy_Shotgun);
        Assert.Equal(2, writes);
        // SaveWeapon writes even when the store already holds that weapon, which takes the count
        // from 2 to 3.
        progress.SaveWeapon(Weapon.Candy_Shotgun);
        Assert.Equal(3, writes);
        Assert.Equal(7, engine.Preferences.GetInt(SavedKeys.GunNum, -1));
    }

    [Theory]
    [InlineData(3, Weapon.Pinata_Pistol, 0)]
    [InlineData(12, Weapon.Cupid_Rifle, 1)]
    public void AWeaponNamedFromOutsideIsCheckedTheSameWay(int number, Weapon read, int lines)
    {
        var (engine, progress) = Fresh();
        Assert.Equal(read, progress.CheckedWeapon(number));
        Assert.Equal(lines, engine.Log.Lines.Count(l => l.Contains($"no weapon {number}")));
    }
}
