namespace ForgeArena.Platform.Particles;

/// <summary>
/// <paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each run of the emitter, repeated
/// <paramref name="Cycles"/> times <paramref name="Interval"/> seconds apart (0 cycles: for as long as the run lasts).
/// </summary>
public readonly record struct Burst(float Time, int Count, int Cycles = 1, float Interval = 0.1f);
