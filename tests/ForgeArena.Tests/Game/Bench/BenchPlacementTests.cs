/*
 * Follows picks on the bench from the click to the forged weapon. A pick moves an object into the
 * slot for its kind; once a gun and an element are both held the forge starts, and the reveal
 * follows after a pause, hiding the held pair and showing the forged gun. The bench's combination
 * number picks that gun, while the number saved under SavedKeys.GunNum names the weapon for the
 * shooting level, and the two differ for Candy and Coin. Most tests use the fixture's small scene;
 * the last one goes on into the real arena.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Weapons;
using ForgeArena.Game.Arena;
using ForgeArena.Game.Bench;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Reporting;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Bench;

public class BenchPlacementTests
{
    [Fact]
    public void TheFirstGunJumpsIntoItsSlotAndItsWeaponIsSavedEveryFrame()
    {
        var f = new BenchFixture();
        using var h = f.Start(1);
        var b = f.Bench;
        var rifle = f.Gun("Rifle");

        f.Click(h, rifle);

        Assert.Equal(BenchFixture.GunSlot, rifle.Transform.Position);
        Assert.Equal(Vector3.Zero, rifle.Transform.EulerAngles);
        Assert.Equal(BenchFixture.SlotScale, rifle.Transform.LocalScale);
        // The swing writes the rotation itself, so it has to stop for the gun to stay upright in
        // its slot. The collider goes off too, which lets later presses pass through the placed
        // gun.
        Assert.False(rifle.Find<ObjMovement>()!.rotateThisObject);
        Assert.False(rifle.Find<Collider>()!.Enabled);
        Assert.True(b.GunUI[0].IsShown && b.Plus.IsShown);
        // The default of -1 tells a missing key apart from a saved 0, which is a real weapon
        // number.
        Assert.Equal(0, h.Store.GetInt(SavedKeys.GunNum, -1));
        // The stored number is spoiled by hand; finding 0 again one frame later shows that the
        // bench writes it repeatedly and not just at the pick.
        h.Store.SetInt(SavedKeys.GunNum, 5);
        h.Run(1);
        Assert.Equal(0, h.Store.GetInt(SavedKeys.GunNum, -1));
        h.Run(30);
        Assert.Equal(Vector3.Zero, rifle.Transform.EulerAngles);
    }

    [Fact]
    public void AnElementFirstShowsItsIconAndSavesNothingUntilAGunIsPicked()
    {
        var f = new BenchFixture();
        using var h = f.Start(5);
        f.Click(h, f.Element("Candy"));

        // Element icons are not indexed by combination number: Candy's icon is 7 although its
        // combination is 6, and Coin's icon is 6 with combination 7.
        Assert.True(f.Bench.ElementUI[7].IsShown && f.Bench.Plus.IsShown);
        Assert.False(h.Store.HasKey(SavedKeys.GunNum));
        f.Click(h, f.Gun("Shotgun"));
        Assert.Equal((6, 7), (f.Bench.m_CheckCombNum, h.Store.GetInt(SavedKeys.GunNum, -1)));
    }

    [Theory]
    // The bench's own numbers index its arrays; the shooting level gets the forged weapon's number.
    [InlineData("Heart", 0, 0)]
    [InlineData("Gum", 1, 1)]
    [InlineData("Chip", 2, 2)]
    [InlineData("Pinata", 3, 3)]
    [InlineData("Soap", 4, 4)]
    [InlineData("Fish", 5, 5)]
    [InlineData("Candy", 6, 7)]
    [InlineData("Coin", 7, 6)]
    [InlineData("Rifle", -1, -1)]
    [InlineData("heart", -1, -1)]
    public void TheCombinationNumberFollowsTheElementAndTheSavedNumberNamesItsWeapon(string element, int combination, int weapon)
    {
        // Matching is exact, so "heart" in lower case gives -1 just as a gun's name does.
        // WeaponNumber is asked only about real combinations.
        Assert.Equal(combination, GameController.CombinationNumber(element));
        if (combination >= 0)
            Assert.Equal(weapon, GameController.WeaponNumber(combination));
    }

    [Fact]
    public void PistolWithHeartStillForgesTheHeartsWeapon()
    {
        var f = new BenchFixture();
        using var h = f.Start(1);
        var pistol = f.Gun("Pistol");
        // Level 1 lays out only the rifle at place 0 and the heart at place 2, so the pistol is
        // shown by hand at the free place 1.
        pistol.Show();
        pistol.Transform.Position = BenchFixture.Places[1];
        h.Run(3);

        f.Click(h, pistol);
        f.Click(h, f.Element("Heart"));
        Assert.True(f.Bench.IsForging);
        h.RunSeconds(1.2f);
        // Combination 0 is the heart's alone: the kind of gun has no part in the number, so a
        // pistol gives the same result as a rifle.
        Assert.Equal(0, f.Bench.m_CheckCombNum);
        Assert.True(f.Bench.m_ForgedGunPrefabs[0].IsShown);
    }

    [Fact]
    public void TwoGunsFirstWaitForAnElementAndTheForgeStartsOnce()
    {
        var f = new BenchFixture();
        using var h = f.Start(5);
        f.Click(h, f.Gun("Rifle"));
        f.Click(h, f.Gun("Shotgun"));
        // Two picks are not enough by themselves; the forge waits for one of each kind. The first
        // gun keeps its position in the slot when the second arrives.
        Assert.False(f.Bench.IsForging);
        Assert.Equal(BenchFixture.GunSlot, f.Gun("Rifle").Transform.Position);

        f.Click(h, f.Element("Coin"));
        Assert.True(f.Bench.IsForging);
        h.RunSeconds(1.2f);
        Assert.True(f.Bench.m_ForgedGunPrefabs[7].IsShown);
        Assert.False(f.Gun("Shotgun").IsShown || f.Element("Coin").IsShown);
        // The count is of picks, not of forges: rifle, shotgun and coin make 3. Below, combination
        // 7 is saved as weapon 6.
        Assert.Equal(3, f.Bench.m_ForgeCount);
        Assert.Equal(6, h.Store.GetInt(SavedKeys.GunNum, -1));
    }

    [Fact]
    public void AnElementPickedInThePauseBeforeTheRevealIsTheOneRevealed()
    {
        var f = new BenchFixture();
        using var h = f.Start(5);
        var b = f.Bench;
        f.Click(h, f.Gun("Shotgun"));
        f.Click(h, f.Element("Coin"));
        // At 0.9 seconds the forge is under way but the reveal has not come, so the coin is still
        // on show and can be replaced.
        h.RunSeconds(0.9f);
        Assert.True(f.Element("Coin").IsShown);

        f.Click(h, f.Element("Candy"));
        // The late pick overwrites the held element and moves the combination from 7 to 6, so the
        // reveal must read these fields when it happens and not when the forge began.
        Assert.Equal(("Candy", 6, 3), (b.m_SElement, b.m_CheckCombNum, b.m_ForgeCount));
        Assert.Equal(BenchFixture.ElementSlot, f.Element("Candy").Transform.Position);
        h.RunSeconds(0.3f);

        Assert.True(b.m_ForgedGunPrefabs[6].IsShown && b.ForgedUI[6].IsShown && b.m_ForgeEffect2[6].IsShown);
        Assert.False(b.m_ForgedGunPrefabs[7].IsShown);
        Assert.False(f.Element("Candy").IsShown || b.ElementUI[7].IsShown);
        // The reveal hides only the pair held at that moment. The coin was replaced before it, so
        // both the coin and its icon stay visible.
        Assert.True(f.Element("Coin").IsShown && b.ElementUI[6].IsShown);
        Assert.Equal(7, h.Store.GetInt(SavedKeys.GunNum, -1));
    }

    [Fact]
    public void AThirdPickDuringTheForgeTakesItsSlotWithoutStartingAgain()
    {
        var f = new BenchFixture();
        using var h = f.Start(5);
        f.Click(h, f.Gun("Rifle"));
        f.Click(h, f.Element("Heart"));
        h.RunSeconds(0.2f);
        var shotgun = f.Gun("Shotgun");
        f.Click(h, shotgun);

        // This field holds the latest gun, and the reveal hides the object it refers to, which is
        // why the rifle is left showing.
        Assert.Same(shotgun, f.Bench.m_tempForgeObj1);
        Assert.Equal(BenchFixture.GunSlot, shotgun.Transform.Position);
        h.RunSeconds(1f);
        // One reveal: the shotgun is the one hidden, the rifle stays in the slot where it was left.
        Assert.Single(f.Bench.m_ForgedGunPrefabs, o => o.IsShown);
        Assert.False(shotgun.IsShown);
        Assert.True(f.Gun("Rifle").IsShown);
    }

    [Fact]
    public void GreyingForThePistolLeavesItAndItsElementsAndSwapsTheRestInPlace()
    {
        var f = new BenchFixture();
        using var h = f.Start(6);
        var b = f.Bench;
        // Setting the chosen gun directly and calling the method checks the greying by itself,
        // with no pick, slot or forge involved.
        b.m_SGun = "Pistol";
        b.replaceGunDisableObj();

        var kept = b.m_GunPrefabs.Concat(b.m_ElementPrefabs).Where(o => o.IsShown).Select(o => o.Tag);
        Assert.Equal(["Pistol", "Pinata", "Soap"], kept);
        // Level 6 lays out two guns and three elements. With the pistol chosen, the shotgun and
        // the fish give way to grey twins, which must stand exactly where they stood.
        foreach (var (shown, twin) in new[] { (f.Gun("Shotgun"), b.m_DisableGunPrefabs[2]), (f.Element("Fish"), b.m_DisableElementPrefabs[5]) })
        {
            Assert.True(twin.IsShown);
            Assert.Equal(shown.Transform.Position, twin.Transform.Position);
        }
        // A count of exactly 2 rules out twins for the kept objects and for objects the level
        // never showed.
        Assert.Equal(2, b.m_DisableGunPrefabs.Concat(b.m_DisableElementPrefabs).Count(o => o.IsShown));
    }

    [Theory]
    [InlineData("Candy", "Candy_Shotgun")]
    [InlineData("Coin", "Money_Shotgun")]
    public void TheShootingLevelHoldsTheWeaponForgedOnTheBench(string element, string weapon)
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        var store = new PreferencesStore(null);
        store.SetInt(SavedKeys.CurrentLevel, 5);
        var f = new BenchFixture();
        using var h = new GameHarness(f.Scenes(5, withCore: true, new ArenaScene(content, null, null)), store,
            input: f.Pointer, start: false);
        // The journal is attached before the engine starts, so no forge can go by unrecorded.
        var journal = RunJournal.Attach(h.Engine);
        h.Engine.Start(0);
        h.RunSeconds(1.2f);
        f.Click(h, f.Gun("Shotgun"));
        f.Click(h, f.Element(element));

        h.RunUntil(() => h.Engine.Scenes.ActiveScene.Name == SceneNames.Shoot, maxFrames: 60 * 7);
        h.Run(2);
        var rack = h.Engine.Scenes.FindFirst<ShootCtrl>()!;
        // Turning the rack's number into its enum name proves that both sides mean the same
        // weapon. Coin makes combination 7 on the bench but arrives here as 6, Money_Shotgun.
        Assert.Equal(weapon, ((ForgeArena.Game.Forge.ForgeUIManager.ForgedType)rack.CurrentGun).ToString());
        var forge = Assert.Single(journal.Forges);
        Assert.Equal((5, "Shotgun", element, weapon, rack.CurrentGun, RunJournal.Workbench),
            (forge.Level, forge.Gun, forge.Element, forge.Weapon, forge.WeaponNumber, forge.Place));
    }
}
