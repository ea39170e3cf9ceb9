using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// The drag board's little game: each piece carries its own drag and follows the target it publishes while the
/// press that started it landed on that piece; let go near its marked spot, a piece settles there. With every
/// piece home the board is laid out anew, pieces and spots in other places.
/// </summary>
public sealed class BoardMover : Component, IFrameUpdate
{
    /// <summary>One piece and the spot it belongs on.</summary>
    public sealed class Piece
    {
        public required characterMovement Mover;
        public required Transform Spot;
        public bool Home;
        internal bool Held;
        internal Vector3 StaleTarget;
        internal bool Following;
    }

    public Piece[] Pieces = [];

    /// <summary>Where pieces may be dragged to, in world x and y.</summary>
    public Vector2 BoardMin = new(-3f, -4.8f);
    public Vector2 BoardMax = new(3f, 4.8f);

    /// <summary>The places, in the board's own x and y, where a new layout may put pieces and spots.</summary>
    public Vector2[] Places = [];

    public float Speed = 14f;

    /// <summary>How near its spot, in world units, a piece must be let go to settle there.</summary>
    public float SnapDistance = 0.6f;

    /// <summary>How far toward the view a held piece rises above the others.</summary>
    public float Lift = 0.35f;

    public float NextLayoutDelay = 1.4f;
    public Label? Goal;
    public SceneObject? GoalPill;
    public SoundClip? HomeSound;
    public SoundClip? AllHomeSound;

    private double _layOutAt = double.NaN;

    /// <summary>Pieces on their spots now.</summary>
    public int HomeCount { get; private set; }

    /// <summary>Boards finished in this visit.</summary>
    public int Finished { get; private set; }

    protected override void OnFirstActivation() => LayOut();

    protected override void OnEnabled()
    {
        GoalPill?.Show();
        Tell();
    }

    protected override void OnDisabled() => GoalPill?.Hide();

    public void OnFrame()
    {
        if (!double.IsNaN(_layOutAt) && Time.ElapsedSeconds >= _layOutAt)
        {
            _layOutAt = double.NaN;
            LayOut();
        }
        foreach (var piece in Pieces)
            Follow(piece);
    }

    private void Follow(Piece piece)
    {
        var mover = piece.Mover;
        var body = mover.Transform;
        var holds = mover.m_bDragging && mover.Grab is { } grab && grab.Object == mover.Object && grab.Distance <= 1e-4f;
        if (holds && !piece.Held)
        {
            // The target still says where the last drag ended until this drag publishes one of its own.
            piece.Held = true;
            piece.Following = false;
            piece.StaleTarget = mover.m_playerTargetPosition;
            if (piece.Home)
                Count(piece, false);
        }
        else if (!holds && piece.Held)
        {
            piece.Held = false;
            LetGo(piece);
        }

        var at = body.LocalPosition;
        if (piece.Held)
        {
            piece.Following |= mover.m_bPlayerForceAdded && mover.m_playerTargetPosition != piece.StaleTarget;
            var world = body.Position;
            var goal = piece.Following ? OnBoard(mover.m_playerTargetPosition) : new Vector2(world.X, world.Y);
            var next = Vector2.Lerp(new Vector2(world.X, world.Y), goal, 1f - MathF.Exp(-Speed * Time.FrameSeconds));
            body.Position = new Vector3(next, world.Z);
            at = body.LocalPosition;
        }
        var z = GameMath.StepTowards(at.Z, piece.Held ? -Lift : 0f, 4f * Time.FrameSeconds);
        if (z != at.Z)
            body.LocalPosition = new Vector3(at.X, at.Y, z);
    }

    private void LetGo(Piece piece)
    {
        var body = piece.Mover.Transform;
        var spot = piece.Spot.LocalPosition;
        var at = body.LocalPosition;
        if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(spot.X, spot.Y)) > SnapDistance)
            return;
        body.LocalPosition = new Vector3(spot.X, spot.Y, at.Z);
        Count(piece, true);
        if (HomeCount < Pieces.Length)
        {
            Play(HomeSound);
            return;
        }
        Finished++;
        Play(AllHomeSound);
        _layOutAt = Time.ElapsedSeconds + NextLayoutDelay;
        Tell();
    }

    private void Count(Piece piece, bool home)
    {
        piece.Home = home;
        HomeCount += home ? 1 : -1;
        Tell();
    }

    /// <summary>Puts the pieces and their spots on places drawn afresh, none shared, every piece away from home.</summary>
    public void LayOut()
    {
        if (Places.Length < Pieces.Length * 2)
            return;
        var free = new List<Vector2>(Places);
        foreach (var piece in Pieces)
        {
            var body = piece.Mover.Transform;
            body.LocalPosition = new Vector3(Draw(free), 0f);
            var spot = piece.Spot.LocalPosition;
            piece.Spot.LocalPosition = new Vector3(Draw(free), spot.Z);
            piece.Home = false;
        }
        HomeCount = 0;
        Tell();
    }

    private Vector2 Draw(List<Vector2> free)
    {
        var index = Random.Range(0, free.Count);
        var place = free[index];
        free.RemoveAt(index);
        return place;
    }

    private Vector2 OnBoard(Vector3 target) =>
        new(Math.Clamp(target.X, BoardMin.X, BoardMax.X), Math.Clamp(target.Y, BoardMin.Y, BoardMax.Y));

    private void Tell()
    {
        if (Goal == null || !Enabled)
            return;
        Goal.Text = !double.IsNaN(_layOutAt) ? "ALL HOME! A NEW BOARD..." : $"PIECES HOME {HomeCount} / {Pieces.Length}";
    }

    private void Play(SoundClip? clip)
    {
        if (clip != null)
            Engine.Audio.Play(clip);
    }
}
