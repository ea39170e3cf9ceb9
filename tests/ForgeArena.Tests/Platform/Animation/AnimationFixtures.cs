using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Animation;

namespace ForgeArena.Tests.Platform.Animation;

/// <summary>A colour holder standing in for a model or an interface image.</summary>
internal sealed class Paint : Component, ITintable
{
    public Color4 Tint { get; set; } = Color4.White;
}

/// <summary>Receives animation events and finishing calls and writes down when they came.</summary>
internal sealed class CallLog : Component
{
    public readonly List<string> Calls = new();
    public readonly List<float> Times = new();

    public void Attack() => Note("Attack");
    public void Step(int foot) => Note($"Step {foot}");
    public void Lean(float amount) => Note($"Lean {amount}");
    public void Say(string line) => Note($"Say {line}");
    public void Done() => Note("Done");

    private void Note(string call)
    {
        Calls.Add(call);
        Times.Add(Time.TimeSinceStart);
    }
}

internal static class Poses
{
    /// <summary>A still pose: the child at <paramref name="path"/> sits at local x = <paramref name="x"/>.</summary>
    public static Pose HoldX(string path, float x, float duration = 1f, bool loop = true) =>
        new(duration, loop, Track.Position(path, Keyframe.At(0f, new Vector3(x, 0f, 0f))));

    public static int Warnings(this GameLog log, string containing) =>
        log.Lines.Count(l => l.StartsWith("warning:", StringComparison.Ordinal) && l.Contains(containing, StringComparison.Ordinal));
}
