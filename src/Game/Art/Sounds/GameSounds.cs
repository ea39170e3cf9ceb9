/*
 * Builds the table of sound clips once, when the class is first touched, by running its static
 * field initialisers from top to bottom. Add and AddMusic each pair a name with a function that
 * makes the samples, register the clip in Catalogue and hand it back to be kept in a field or
 * table. Callers use a field directly, or go through Shot, Hit, Spawn and Death when the clip
 * depends on a weapon number, hit theme or enemy kind. Initialiser order matters: Catalogue has to
 * exist before the first clip is added, and Shots has to come after the clips it lists.
 */
using ForgeArena.Game.Art.Characters;
using ForgeArena.Platform.Audio;

namespace ForgeArena.Game.Art.Sounds;

/// <summary>
/// Every sound of the game, made in code: the catalogue the audio system plays from, by name. The wave data of a
/// sound is made the first time it is heard or readied, so nothing is spent on sounds nobody hears.
/// </summary>
/// <remarks>Other scenes add their sounds here, made the same way, and play them with
/// <c>Engine.Audio.Play(GameSounds.X)</c> or a <see cref="SoundCue"/> on an object or template.</remarks>
public static class GameSounds
{
    private const float HitGap = 0.06f;

    /// <summary>
    /// Stays above every clip, since Add and AddMusic use it while the fields below are being
    /// initialised; moved lower, it would still be null and the whole class would fail to
    /// initialise.
    /// </summary>
    public static SoundCatalogue Catalogue { get; } = new();

    // Shots, in the forged weapons' order.
    public static readonly SoundClip HeartShot = Add("shot-heart", WeaponSounds.HeartShot, 0.5f);
    public static readonly SoundClip GumShot = Add("shot-gum", WeaponSounds.GumShot, 0.55f);
    public static readonly SoundClip ShockShot = Add("shot-shock", WeaponSounds.ShockShot, 0.45f);
    public static readonly SoundClip ConfettiShot = Add("shot-confetti", WeaponSounds.ConfettiShot, 0.5f);
    public static readonly SoundClip SoapShot = Add("shot-soap", WeaponSounds.SoapShot, 0.45f);
    public static readonly SoundClip FishShot = Add("shot-fish", WeaponSounds.FishShot, 0.6f);
    public static readonly SoundClip CoinShot = Add("shot-coin", WeaponSounds.CoinShot, 0.5f);
    public static readonly SoundClip CandyShot = Add("shot-candy", WeaponSounds.CandyShot, 0.55f);

    /// <summary>
    /// The position is the weapon number, so Shot(2) gives ShockShot; reordering changes which
    /// weapon makes which sound. Placed above the clips, the array would be filled with nulls.
    /// </summary>
    private static readonly SoundClip[] Shots = [HeartShot, GumShot, ShockShot, ConfettiShot, SoapShot, FishShot, CoinShot, CandyShot];

    private static readonly Dictionary<HitTheme, SoundClip> Hits = new()
    {
        [HitTheme.Hearts] = Add("hit-hearts", WeaponSounds.HeartsHit, 0.45f, HitGap),
        [HitTheme.Gum] = Add("hit-gum", WeaponSounds.GumHit, 0.45f, HitGap),
        [HitTheme.Sparks] = Add("hit-sparks", WeaponSounds.SparksHit, 0.4f, HitGap),
        [HitTheme.Confetti] = Add("hit-confetti", WeaponSounds.ConfettiHit, 0.4f, HitGap),
        [HitTheme.Bubbles] = Add("hit-bubbles", WeaponSounds.BubblesHit, 0.4f, HitGap),
        [HitTheme.Splash] = Add("hit-splash", WeaponSounds.SplashHit, 0.45f, HitGap),
        [HitTheme.Coins] = Add("hit-coins", WeaponSounds.CoinsHit, 0.4f, HitGap),
        [HitTheme.Sweets] = Add("hit-sweets", WeaponSounds.SweetsHit, 0.45f, HitGap),
    };

    /// <summary>
    /// Spawn and Death need a pitch and a seed, so each is wrapped in a lambda that holds its kind
    /// and works both out only when the samples are made. The clip names are lower-cased, but the
    /// dictionary keys keep the spelling in EnemyArt.Kinds, which must not repeat a kind or
    /// ToDictionary throws.
    /// </summary>
    private static readonly Dictionary<string, (SoundClip Spawn, SoundClip Death)> Enemies = EnemyArt.Kinds.ToDictionary(
        kind => kind, kind => (
            Add($"spawn-{kind.ToLowerInvariant()}", () => CharacterSounds.Spawn(KindPitch(kind), Seed(kind)), 0.4f, 0.05f),
            Add($"death-{kind.ToLowerInvariant()}", () => CharacterSounds.Death(KindPitch(kind), Seed(kind) + 1), 0.6f, 0.03f)));

    public static readonly SoundClip ChargeWarning = Add("charge-warning", ThreatSounds.ChargeWarning, 0.6f, 0.2f);
    public static readonly SoundClip LobThrow = Add("lob-throw", ThreatSounds.LobThrow, 0.45f, 0.08f);
    public static readonly SoundClip LobSplat = Add("lob-splat", ThreatSounds.LobSplat, 0.6f, 0.05f);
    public static readonly SoundClip LobFizzle = Add("lob-fizzle", ThreatSounds.LobFizzle, 0.4f, 0.05f);
    public static readonly SoundClip SlamWindUp = Add("boss-wind-up", ThreatSounds.SlamWindUp, 0.7f);
    public static readonly SoundClip Slam = Add("boss-slam", ThreatSounds.Slam, 0.85f);
    public static readonly SoundClip BossRoar = Add("boss-roar", ThreatSounds.BossRoar, 0.75f);

    public static readonly SoundClip HeroHurt = Add("hero-hurt", CharacterSounds.HeroHurt, 0.7f, 0.08f);
    public static readonly SoundClip HeroKnockedOut = Add("hero-knocked-out", CharacterSounds.HeroKnockedOut, 0.8f);

    public static readonly SoundClip ForgePick = Add("forge-pick", ForgeSounds.Pick, 0.6f);
    public static readonly SoundClip ForgeLaser = Add("forge-laser", ForgeSounds.Laser, 0.6f);
    public static readonly SoundClip ForgeMerge = Add("forge-merge", ForgeSounds.Merge, 0.7f);
    public static readonly SoundClip ForgeReveal = Add("forge-reveal", ForgeSounds.Reveal, 0.7f);

    public static readonly SoundClip WinJingle = Add("win-jingle", ForgeSounds.Win, 0.8f);
    public static readonly SoundClip FailSting = Add("fail-sting", ForgeSounds.Fail, 0.75f);

    public static readonly SoundClip Click = Add("ui-click", ForgeSounds.Click, 0.45f, 0.03f);
    public static readonly SoundClip Hover = Add("ui-hover", ForgeSounds.Hover, 0.22f, 0.03f);

    public static readonly SoundClip BenchPlace = Add("bench-place", SideSceneSounds.BenchPlace, 0.6f);
    public static readonly SoundClip RangeLaser = Add("range-laser", SideSceneSounds.RangeLaser, 0.45f, 0.03f);
    public static readonly SoundClip RangeHit = Add("range-hit", SideSceneSounds.RangeHit, 0.45f, 0.03f);
    public static readonly SoundClip RangeTargetDown = Add("range-target-down", SideSceneSounds.TargetDown, 0.6f);
    public static readonly SoundClip RangeBoxBreak = Add("range-box-break", SideSceneSounds.BoxBreak, 0.55f);
    public static readonly SoundClip RangeBlow = Add("range-blow", SideSceneSounds.Blow, 0.6f, 0.08f);
    /// <summary>
    /// Registered as "range-coin", so a lookup by name must use that and not the field's name.
    /// </summary>
    public static readonly SoundClip LaneCoin = Add("range-coin", SideSceneSounds.LaneCoin, 0.5f);
    public static readonly SoundClip PieceHome = Add("range-piece-home", SideSceneSounds.PieceHome, 0.55f);
    public static readonly SoundClip RoundDone = Add("range-round-done", SideSceneSounds.RoundDone, 0.6f);

    public static readonly SoundClip ForgeMusic = AddMusic("music-forge", MusicLoops.Forge);
    public static readonly SoundClip ArenaMusic = AddMusic("music-arena", MusicLoops.Arena);

    /// <summary>The shot of a forged weapon by its number (0..7).</summary>
    public static SoundClip Shot(int weapon) => Shots[weapon];

    /// <summary>
    /// A theme without an entry in Hits throws KeyNotFoundException, so a new HitTheme needs its
    /// clip added there.
    /// </summary>
    public static SoundClip Hit(HitTheme theme) => Hits[theme];

    /// <summary>
    /// The kind must match an entry of EnemyArt.Kinds exactly, case included; any other throws
    /// KeyNotFoundException.
    /// </summary>
    public static SoundClip Spawn(string kind) => Enemies[kind].Spawn;

    public static SoundClip Death(string kind) => Enemies[kind].Death;

    /// <summary>
    /// Multiplies the frequencies in CharacterSounds: the spawn whoosh, 260 to 2400 Hz at 1.0, runs
    /// from 351 to 3240 Hz for Runner and from 130 to 1200 Hz for Boss. Kinds not listed get 1.0.
    /// </summary>
    private static double KindPitch(string kind) => kind switch
    {
        EnemyArt.Runner => 1.35,
        EnemyArt.Brute => 0.7,
        EnemyArt.Charger => 0.85,
        EnemyArt.Lobber => 1.15,
        EnemyArt.Boss => 0.5,
        _ => 1.0,
    };

    /// <summary>
    /// Depends only on the kind's length and first letter, so it is the same on every run, unlike
    /// string.GetHashCode. A three-letter kind starting with "A" gives 3 * 1000 + 65 = 3065, and
    /// its death sound uses 3066. The kind must not be empty.
    /// </summary>
    private static uint Seed(string kind) => (uint)(kind.Length * 1000 + kind[0]);

    /// <summary>
    /// The name also sets the pitch variation: a "ui-" prefix gives 0.02 and anything else 0.05, so
    /// renaming a clip can change how it plays.
    /// </summary>
    private static SoundClip Add(string name, Func<short[]> make, float volume, float gap = 0f) =>
        Catalogue.Add(new SoundClip(name, make, volume: volume, pitchVariation: name.StartsWith("ui-", StringComparison.Ordinal) ? 0.02f : 0.05f,
            minimumGap: gap));

    private static SoundClip AddMusic(string name, Func<short[]> make) =>
        Catalogue.Add(new SoundClip(name, make, volume: 0.55f, pitchVariation: 0f, isLoop: true));
}
