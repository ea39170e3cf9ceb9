using ForgeArena.Platform;

namespace ForgeArena.Game.Core;

/// <summary>
/// One tutorial prompt of a chain. The first prompt shows only on the first run; a press closes a prompt and opens
/// the next one of the chain.
/// </summary>
/// <remarks>
/// A prompt closes on a press that begins while it is shown (the button went down in a later frame than the one that
/// showed it), so one click closes one prompt instead of running through the whole chain while the button is held.
/// </remarks>
public sealed class Tut : Component, IFrameUpdate
{
    /// <summary>The prompt shown when this one closes; may be empty.</summary>
    public SceneObject? Next;

    /// <summary>True on the first prompt of a chain, which consults and updates the saved flag.</summary>
    public bool First;

    private long _shownInFrame = -1;

    protected override void OnEnabled() => _shownInFrame = Time.FrameCount;

    protected override void OnFirstActivation()
    {
        if (!GameFlow.Of(Engine).IsRunning)
        {
            Object.Hide();
            return;
        }
        if (!First)
            return;
        var progress = Progress.For(Engine);
        if (progress.TutorialPending)
            progress.MarkTutorialShown();
        else
            Object.Hide();
    }

    public void OnFrame()
    {
        if (!Input.MousePressed(0))
            return;
        if (Time.FrameCount <= _shownInFrame)
            return;
        Object.Hide();
        if (Next.IsPresent())
            Next.Show();
    }
}
