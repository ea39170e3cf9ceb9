using static ForgeArena.Game.Art.Sounds.Notes;

namespace ForgeArena.Game.Art.Sounds;

/// <summary>The shots of the eight forged weapons and the hits of their themes.</summary>
internal static class WeaponSounds
{
    /// <summary>Heart dart: a quick airy "thwip" rising into a little chime.</summary>
    public static short[] HeartShot() => Make(0.22, b =>
    {
        b.Hiss(0, 0.09, 6500, 1600, Envelope.Pluck(0.035), 0.8, 11, 1.4);
        b.Tone(0, 0.1, 700, 1500, Shape.Triangle, Envelope.Pluck(0.04), 0.45);
        b.Tone(0.05, 0.17, Hz(E6), Hz(E6), Shape.Bell, Envelope.Pluck(0.05), 0.18);
    });

    /// <summary>Gum ball: a rubbery "boing", a rising note wobbling fast and settling.</summary>
    public static short[] GumShot() => Make(0.4, b =>
    {
        b.Tone(0, 0.38, 150, 270, Shape.Sine, new Envelope(0.004, 0.05, 0.11), 0.8, vibratoHz: 17, vibratoDepth: 0.18);
        b.Tone(0, 0.3, 300, 540, Shape.Triangle, Envelope.Pluck(0.07), 0.18, vibratoHz: 17, vibratoDepth: 0.18);
    });

    /// <summary>Shock stream: a crackle of sparks over a low electric buzz; repeated while the stream runs.</summary>
    public static short[] ShockShot() => Make(0.3, b =>
    {
        b.Crackle(0, 0.28, 150, 0.9, 21);
        b.Tone(0, 0.3, 98, 104, Shape.Saw, new Envelope(0.02, 0.2, 0.05), 0.22, vibratoHz: 31, vibratoDepth: 0.05);
        b.Soften(7000);
    });

    /// <summary>Confetti stream: a soft paper pop and a sprinkle of bright glints.</summary>
    public static short[] ConfettiShot() => Make(0.34, b =>
    {
        b.Tone(0, 0.09, 320, 90, Shape.Sine, Envelope.Pluck(0.03), 0.7);
        b.Hiss(0, 0.05, 3200, 2200, Envelope.Pluck(0.012), 0.8, 31, 0.6);
        var noise = new Noise(32);
        for (var i = 0; i < 4; i++)
        {
            var key = G5 + (int)(noise.Unit() * 12);
            b.Tone(0.04 + i * 0.06, 0.12, Hz(key), Hz(key), Shape.Bell, Envelope.Pluck(0.04), 0.16);
        }
    });

    /// <summary>Soap stream: a handful of round bubbly bloops, each rising.</summary>
    public static short[] SoapShot() => Make(0.36, b =>
    {
        var noise = new Noise(41);
        for (var i = 0; i < 5; i++)
        {
            var at = i * 0.06 + noise.Unit() * 0.03;
            var from = 380 + noise.Unit() * 420;
            b.Tone(at, 0.07, from, from * 2.2, Shape.Sine, Envelope.Pluck(0.025), 0.5 + 0.3 * noise.Unit());
        }
    });

    /// <summary>Fish: a wet "splat", a dull slap of water with a gulp under it.</summary>
    public static short[] FishShot() => Make(0.32, b =>
    {
        b.Hiss(0, 0.25, 1400, 350, Envelope.Pluck(0.05), 0.9, 51, 0.8);
        b.Tone(0, 0.14, 240, 110, Shape.Sine, Envelope.Pluck(0.05), 0.6);
        b.Tone(0.09, 0.06, 500, 1000, Shape.Sine, Envelope.Pluck(0.02), 0.25);
        b.Soften(5000);
    });

    /// <summary>Coins: two bright metal clinks, a little apart.</summary>
    public static short[] CoinShot() => Make(0.4, b =>
    {
        b.Tone(0, 0.3, 2637, 2637, Shape.Bell, Envelope.Pluck(0.08), 0.5);
        b.Tone(0, 0.25, 3951, 3951, Shape.Sine, Envelope.Pluck(0.05), 0.2);
        b.Tone(0.05, 0.3, 3136, 3136, Shape.Bell, Envelope.Pluck(0.07), 0.38);
        b.Hiss(0, 0.02, 6000, 6000, Envelope.Pluck(0.005), 0.3, 61, 1);
        // The bell's upper side tones fold back from above the top of hearing; taking the very top off keeps the
        // clink bright without a glassy edge.
        b.Soften(9000);
    });

    /// <summary>Candy: a cork-like pop and a sweet little rising "pew".</summary>
    public static short[] CandyShot() => Make(0.26, b =>
    {
        b.Tone(0, 0.05, 1300, 420, Shape.Sine, Envelope.Pluck(0.015), 0.8);
        b.Hiss(0, 0.02, 2500, 2500, Envelope.Pluck(0.006), 0.6, 71, 0.8);
        b.Tone(0.03, 0.18, 620, 1250, Shape.Triangle, Envelope.Pluck(0.06), 0.3);
    });

    /// <summary>Hearts: a soft pillowy "pmf" with a sparkle.</summary>
    public static short[] HeartsHit() => Make(0.25, b =>
    {
        b.Tone(0, 0.14, 900, 620, Shape.Sine, Envelope.Pluck(0.04), 0.7);
        b.Tone(0.02, 0.2, Hz(A5) * 2, Hz(A5) * 2, Shape.Bell, Envelope.Pluck(0.05), 0.22);
    });

    /// <summary>Gum: a sticky splotch.</summary>
    public static short[] GumHit() => Make(0.22, b =>
    {
        b.Hiss(0, 0.14, 900, 280, Envelope.Pluck(0.04), 0.8, 81, 1.1);
        b.Tone(0, 0.12, 210, 120, Shape.Sine, Envelope.Pluck(0.04), 0.6);
    });

    /// <summary>Sparks: a short zap and a crackle.</summary>
    public static short[] SparksHit() => Make(0.18, b =>
    {
        b.Tone(0, 0.09, 1300, 320, Shape.Saw, Envelope.Pluck(0.03), 0.35);
        b.Crackle(0, 0.15, 220, 0.8, 91);
        b.Soften(8000);
    });

    /// <summary>Confetti: a pop and the rustle of paper.</summary>
    public static short[] ConfettiHit() => Make(0.3, b =>
    {
        b.Tone(0, 0.06, 420, 140, Shape.Sine, Envelope.Pluck(0.02), 0.6);
        b.Hiss(0, 0.28, 5200, 2600, Envelope.Swell(0.01, 0.08), 0.5, 101, 0.5);
        b.Crackle(0.02, 0.22, 60, 0.3, 102);
    });

    /// <summary>Bubbles: a couple of high bloops and a tiny burst.</summary>
    public static short[] BubblesHit() => Make(0.22, b =>
    {
        b.Tone(0, 0.05, 900, 1900, Shape.Sine, Envelope.Pluck(0.02), 0.6);
        b.Tone(0.06, 0.05, 700, 1500, Shape.Sine, Envelope.Pluck(0.02), 0.45);
        b.Hiss(0.11, 0.03, 4000, 4000, Envelope.Pluck(0.006), 0.4, 111, 1);
    });

    /// <summary>Splash: a spray of water and a drip.</summary>
    public static short[] SplashHit() => Make(0.35, b =>
    {
        b.Hiss(0, 0.3, 2200, 600, Envelope.Pluck(0.07), 0.8, 121, 0.6);
        b.Tone(0.12, 0.06, 600, 1300, Shape.Sine, Envelope.Pluck(0.02), 0.3);
        b.Soften(6000);
    });

    /// <summary>Coins: one light clink.</summary>
    public static short[] CoinsHit() => Make(0.25, b =>
    {
        b.Tone(0, 0.22, 3322, 3322, Shape.Bell, Envelope.Pluck(0.06), 0.5);
        b.Tone(0, 0.18, 4978, 4978, Shape.Sine, Envelope.Pluck(0.03), 0.12);
        b.Soften(9000);
    });

    /// <summary>Sweets: a sugary crunch.</summary>
    public static short[] SweetsHit() => Make(0.2, b =>
    {
        b.Crackle(0, 0.12, 180, 0.7, 131);
        b.Tone(0, 0.08, 520, 300, Shape.Triangle, Envelope.Pluck(0.03), 0.5);
        b.Hiss(0, 0.08, 1500, 900, Envelope.Pluck(0.02), 0.4, 132, 0.8);
    });

    internal static short[] Make(double seconds, Action<SoundBuffer> build, double peak = 0.9)
    {
        var buffer = new SoundBuffer(seconds);
        build(buffer);
        return buffer.Finish(peak);
    }
}
