using ForgeArena.Platform.Diagnostics;
using ForgeArena.Platform.Input;
using ForgeArena.Platform.Persistence;

namespace ForgeArena.Platform;

/// <summary>What a host gives the engine when it makes one.</summary>
public sealed class EngineOptions
{
    public BuildList? BuildList { get; init; }
    public PreferencesStore? Preferences { get; init; }
    public GameLog? Log { get; init; }

    /// <summary>Where a new log echoes its lines; null keeps them only in memory.</summary>
    public TextWriter? LogWriter { get; init; }

    public IInputDriver? InputDriver { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>Seconds per physics step.</summary>
    public float PhysicsStep { get; init; } = 0.02f;

    /// <summary>Past this many steps in one frame the leftover time is dropped, so a stall cannot snowball.</summary>
    public int MaxPhysicsStepsPerFrame { get; init; } = 8;
}
