/*
 * Times whole engine ticks over a scene of 1,000 objects, each carrying ten idle components, a
 * waiting routine and a delayed call. Run builds the scene, starts the engine without a window and
 * leaves sampling and printing to FrameMeasure. The periods come from a seeded generator and
 * differ between objects, which spreads the wake-ups over many frames.
 */
using ForgeArena.Platform;

namespace ForgeArena.Perf;

/// <summary>
/// The frame loop's own cost: 10,000 idle per-frame components, 1,000 routines waiting seconds and 1,000 delayed
/// calls pending (each re-arming itself when it fires), at 60 frames per second.
/// </summary>
internal static class LoopOverheadBenchmark
{
    private sealed class Idle : Component, IFrameUpdate
    {
        public void OnFrame() { }
    }

    private sealed class Waiter : Component
    {
        public float Period;
        protected internal override void OnCreate() => StartRoutine(Loop());

        private IEnumerator<Wait> Loop()
        {
            while (true)
                yield return Wait.ForSeconds(Period);
        }
    }

    private sealed class Rearming : Component
    {
        public float Period;
        /// <summary>
        /// Reads Period at once, so it must be set by then; Run sets it in the callback given to
        /// Attach.
        /// </summary>
        protected internal override void OnCreate() => CallLater(nameof(Fire), Period);
        /// <summary>
        /// Schedules the next call as it fires, which keeps one call pending per component.
        /// </summary>
        private void Fire() => CallLater(nameof(Fire), Period);
    }

    public static void Run()
    {
        var list = new BuildList().Add(0, SceneData.FromAction("Bench", scene =>
        {
            var random = new SeededRandom(7);
            for (var i = 0; i < 1000; i++)
            {
                var obj = scene.CreateObject($"object {i}");
                for (var c = 0; c < 10; c++)
                    obj.Attach<Idle>();
                obj.Attach<Waiter>(w => w.Period = random.Range(0.25f, 2f));
                obj.Attach<Rearming>(r => r.Period = random.Range(0.25f, 2f));
            }
        }));
        var engine = new Engine(new EngineOptions { BuildList = list });
        engine.Start();
        // The warm-up lasts 10 simulated seconds, well beyond the longest period of 2, so the
        // timers have come round several times before sampling.
        var result = FrameMeasure.Run(() => engine.Tick(1f / 60f), warmupFrames: 600, measuredFrames: 3000);
        FrameMeasure.Print("loop (10,000 idle components, 1,000 routines, 1,000 delayed calls)", result);
    }
}
