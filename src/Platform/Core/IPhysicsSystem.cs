namespace ForgeArena.Platform;

/// <summary>The physical world as the frame loop sees it: stepped at the fixed step, then asked to report.</summary>
public interface IPhysicsSystem
{
    void Step(float stepSeconds);

    /// <summary>Delivers the step's trigger and collision reports to components.</summary>
    void DispatchReports();
}
