/*
 * Hits the range's two kinds of target and checks how each one falls. A Target takes its stand out
 * of the scene, while a ShootableBox is only hidden and can be shown again. Both must raise Felled
 * only once here.
 */
using ForgeArena.Game.TestRange;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.TestRange;

public class TargetAndBoxTests
{
    [Fact]
    public void ATargetOfFiftyDiesOnTheSecondHitOfTwentyFiveAndTakesItsStandAway()
    {
        Target target = null!;
        SceneObject stand = null!;
        using var rig = new RangeRig(scene =>
        {
            stand = scene.CreateObject("stand");
            target = stand.CreateChild("board").Attach<Target>(t => t.m_parent = stand);
        });
        var felled = 0;
        target.Felled += _ => felled++;

        target.TakeDamage(25f);
        Assert.True(stand.IsPresent());
        Assert.DoesNotContain("Die", rig.Engine.Log.Lines);

        // The second hit brings 50 down to 0, and the third still lands and leaves -25. So "Die"
        // is logged twice while Felled stays at one.
        target.TakeDamage(25f);
        target.TakeDamage(25f);
        Assert.Equal(0f, target.health + 25f);
        Assert.False(stand.IsPresent());
        Assert.Equal(2, rig.Engine.Log.Lines.Count(l => l == "Die"));
        Assert.Equal(1, felled);
        rig.Run(1);
        Assert.Equal(0, rig.Engine.Scenes.ActiveScene.RootCount);
    }

    [Fact]
    public void AShootableBoxIsSwitchedOffNotDestroyedOnItsThirdHit()
    {
        ShootableBox box = null!;
        using var rig = new RangeRig(scene => box = scene.CreateObject("box").Attach<ShootableBox>());
        var felled = 0;
        box.Felled += _ => felled++;

        box.Damage(1);
        box.Damage(1);
        Assert.True(box.Object.IsShown);
        box.Damage(1);
        rig.Run(1);

        Assert.False(box.Object.IsShown);
        Assert.True(box.Object.IsPresent());
        Assert.Equal(1, felled);
        // Showing the box again does not give it three fresh hits: a single further one hides it.
        box.Object.Show();
        box.Damage(1);
        Assert.False(box.Object.IsShown);
    }
}
