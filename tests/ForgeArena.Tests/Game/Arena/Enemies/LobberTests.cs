using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Arena.Enemies;

public class LobberTests
{
    private static readonly Vector3 Open = new(0f, 0f, 9f);

    /// <summary>
    /// A lobber marks the spot the moment its goo leaves its hand and the goo lands there when the ring says; a hero
    /// still inside takes the splash's blows, one who has stepped out is missed.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void GooLandsOnTheMarkedSpotAndHitsOnlyAHeroStillInsideTheRing(bool stepOut, int blows)
    {
        using var f = new WaveFixture(8);
        var lobber = f.Keep<LobThrow>()[0];
        f.Hero.Transform.Position = Open;
        WaveFixture.Put(lobber, Open + new Vector3(6f, 0f, 0f));
        var spots = new List<Vector3>();
        lobber.Thrown += (_, spot) => spots.Add(spot);
        f.Harness.RunUntil(() => spots.Count > 0, maxFrames: 60 * 6);

        var hazards = f.Harness.Engine.Set<GroundHazard>();
        Assert.Equal(spots.Count, hazards.Count);
        var hazard = hazards[0];
        Assert.Equal(lobber.SplashRadius, hazard.Radius);
        Assert.Equal(lobber.FlightSeconds, hazard.LandsAt - f.Harness.Engine.Time.ElapsedSeconds, 1);
        // The hero stands on the spot, or well away from every ring, until the goo has landed.
        f.Hero.Transform.Position = stepOut ? hazard.Centre + new Vector3(0f, 0f, -lobber.SplashRadius * 4f) : hazard.Centre;
        var before = f.Hero.Fill;
        f.Harness.RunUntil(() => f.Harness.Engine.Time.ElapsedSeconds > hazard.LandsAt + 0.05, maxFrames: 60 * 2);

        Assert.Equal(before - blows * EnemyAttack.DamagePerBlow, f.Hero.Fill, 4);
        Assert.Equal(0, f.Harness.Engine.Set<GroundHazard>().Count);
    }

    [Fact]
    public void GooOfABeatenLobberBurstsInTheAirAndHurtsNobody()
    {
        using var f = new WaveFixture(8);
        var lobber = f.Keep<LobThrow>()[0];
        f.Hero.Transform.Position = Open;
        WaveFixture.Put(lobber, Open + new Vector3(6f, 0f, 0f));
        var thrown = 0;
        lobber.Thrown += (_, _) => thrown++;
        f.Harness.RunUntil(() => thrown > 0, maxFrames: 60 * 6);
        f.Hero.Transform.Position = f.Harness.Engine.Set<GroundHazard>()[0].Centre;

        lobber.Find<EnemyHealth>()!.TakeDamage(float.MaxValue);
        f.Harness.RunSeconds(2f);

        Assert.Equal(1f, f.Hero.Fill);
        Assert.Equal(0, f.Harness.Engine.Set<GroundHazard>().Count);
    }

    /// <summary>With three lobbers throwing volleys at the same hero, no two rings on the ground ever overlap: a hero
    /// is inside one at a time, and one splash is the most it takes at once.</summary>
    [Fact]
    public void RingsOfGooNeverOverlap()
    {
        var stick = new HeldStick();
        using var f = new WaveFixture(8, stick);
        var lobbers = f.Keep<LobThrow>(3);
        f.Hero.Transform.Position = Open;
        for (var i = 0; i < lobbers.Length; i++)
            WaveFixture.Put(lobbers[i], Open + new Vector3(MathF.Cos(i * 2.1f), 0f, MathF.Sin(i * 2.1f)) * 7f);
        var most = 0;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            stick.Move = frame / 90 % 2 == 0 ? new Vector2(1f, 0f) : new Vector2(-1f, 0f);
            f.Harness.Run(1);
            var hazards = f.Harness.Engine.Set<GroundHazard>();
            most = Math.Max(most, hazards.Count);
            for (var a = 0; a < hazards.Count; a++)
            {
                for (var b = a + 1; b < hazards.Count; b++)
                {
                    var apart = hazards[a].Centre - hazards[b].Centre;
                    Assert.True(new Vector2(apart.X, apart.Z).Length() >= hazards[a].Radius + hazards[b].Radius - 1e-3f,
                        $"rings {hazards[a].Centre} and {hazards[b].Centre} overlap");
                }
            }
        }
        Assert.True(most >= 3, $"at most {most} rings at once");
    }

    /// <summary>The lobber leads a hero: along its way when it runs straight, round its bend when it turns.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void TheWatchFindsWhereARunningOrTurningHeroWillBe(float turn)
    {
        var scenes = new BuildList().Add(0, SceneData.FromAction("Yard", s => s.CreateObject("Hero").Attach<HeadingWatch>()));
        using var h = new GameHarness(scenes);
        var hero = h.Engine.Scenes.FindFirst<HeadingWatch>()!;
        var heading = 0f;
        Vector3 Step()
        {
            heading += turn * h.FrameTime;
            hero.Transform.Position += new Vector3(MathF.Cos(heading), 0f, MathF.Sin(heading)) * (TopDownPlayer.MoveSpeed * h.FrameTime);
            h.Run(1);
            return hero.Transform.Position;
        }
        for (var i = 0; i < 60; i++)
            Step();

        var guess = hero.Predict(1f, 100f);
        Vector3 there = default;
        for (var i = 0; i < 60; i++)
            there = Step();

        Assert.True(Vector3.Distance(guess, there) < 1.5f, $"guessed {guess}, the hero got to {there}");
    }
}
