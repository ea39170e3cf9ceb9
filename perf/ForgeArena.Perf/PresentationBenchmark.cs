/*
 * Measures one engine carrying three loads at once. Run takes the started engine from
 * ParticleShowcase, adds the characters and the interface to it, then ticks it at a fixed 1/60 s
 * through FrameMeasure and prints the result. Swinger and BarSweep drive the animation graphs and
 * fill bars from the engine's time, so these do not settle while frames are measured.
 */
using System.Numerics;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Perf;

/// <summary>
/// The presentation layer under load, headless: 500 characters walking and swinging through their animation graphs,
/// about 2,000 live particles and 100 interface elements (buttons with labels and fill bars) in one engine.
/// Engine-side cost of a frame and the bytes it allocates once running.
/// </summary>
internal static class PresentationBenchmark
{
    private const int Characters = 500;
    /// <summary>
    /// A row makes four elements: button, label, bar and fill, which gives the 100 printed.
    /// </summary>
    private const int InterfaceRows = 25;

    public static void Run()
    {
        var engine = ParticleShowcase.Start();
        AddCharacters(engine);
        AddInterface(engine);
        // 300 frames are 5 s of game time, longer than the longest swing period of 3.3 s, so a
        // character has been through its whole cycle before measuring.
        var result = FrameMeasure.Run(() => engine.Tick(1f / 60f), warmupFrames: 300, measuredFrames: 3000);
        FrameMeasure.Print($"presentation ({Characters} animated characters, {ParticleShowcase.LiveParticles(engine)} particles, " +
                           $"{InterfaceRows * 4} interface elements)", result);
        engine.Shutdown();
    }

    private static void AddCharacters(Engine engine)
    {
        for (var i = 0; i < Characters; i++)
        {
            var kind = EnemyArt.Kinds[i % EnemyArt.Kinds.Count];
            var root = engine.CreateObject($"{kind} {i}");
            // Rows of 25, two metres apart; i / 25 is whole-number division. Character 27 stands
            // at x = 2 * 2 - 25 = -21, z = 1 * 2 - 20 = -18.
            root.Transform.Position = new Vector3(i % 25 * 2f - 25f, 0f, i / 25 * 2f - 20f);
            EnemyArt.Build(root, kind);
            var animator = root.Attach<AnimationController>(a => a.Graph = CharacterAnimations.Enemy(kind));
            // Seven periods from 1.5 to 3.3 s keep the characters from striking all at once.
            root.Attach<Swinger>(s => { s.Animator = animator; s.Period = 1.5f + i % 7 * 0.3f; });
        }
    }

    private static void AddInterface(Engine engine)
    {
        var canvas = engine.CreateObject("Canvas");
        canvas.Attach<Canvas>();
        for (var row = 0; row < InterfaceRows; row++)
        {
            var button = canvas.CreateChild($"Button {row}");
            InterfaceRect.On(button).Place(new Vector2(0.5f, 1f), new Vector2(-120f, -20f - row * 36f), new Vector2(200f, 32f));
            button.Attach<InterfaceImage>(i => { i.Shape = ImageShape.RoundedRectangle; i.Color = Color4.FromHex("#6C4BB4"); });
            button.Attach<Button>();
            var label = button.CreateChild("Label");
            InterfaceRect.On(label).Stretch();
            label.Attach<Label>(l => { l.Text = $"Button {row}"; l.FontSize = 20f; });

            var bar = canvas.CreateChild($"Bar {row}");
            InterfaceRect.On(bar).Place(new Vector2(0.5f, 1f), new Vector2(120f, -20f - row * 36f), new Vector2(200f, 24f));
            bar.Attach<InterfaceImage>(i => i.Color = Color4.FromHex("#3A2A4A"));
            var fill = bar.CreateChild("Fill");
            InterfaceRect.On(fill).Stretch(3f);
            var image = fill.Attach<InterfaceImage>(i => { i.FillMethod = FillMethod.Horizontal; i.Color = Color4.FromHex("#FFC43D"); });
            fill.Attach<BarSweep>(b => { b.Image = image; b.Phase = row * 0.3f; });
        }
    }

    /// <summary>Switches its character's attack on and off, so the graph keeps fading between states.</summary>
    private sealed class Swinger : Component, IFrameUpdate
    {
        public AnimationController Animator = null!;
        public float Period = 2f;

        /// <summary>
        /// Off for the first half of the period and on for the second: with 2 s, on from just after
        /// 1 s up to 2 s.
        /// </summary>
        public void OnFrame() =>
            Animator.SetBool(CharacterAnimations.Attack, Time.TimeSinceStart % Period > Period * 0.5f);
    }

    private sealed class BarSweep : Component, IFrameUpdate
    {
        public InterfaceImage Image = null!;
        public float Phase;

        /// <summary>
        /// The sine's -1 to 1 becomes 0 to 1; the phase of 0.3 per row makes neighbouring bars
        /// differ.
        /// </summary>
        public void OnFrame() => Image.FillAmount = 0.5f + 0.5f * MathF.Sin(Time.TimeSinceStart + Phase);
    }
}
