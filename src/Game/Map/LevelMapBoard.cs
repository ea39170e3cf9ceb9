using System.Globalization;
using ForgeArena.Game.Art;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Map;

/// <summary>
/// The level map's board: one tile per designed level with its best stars and best time, the levels not yet reached
/// locked, the level the game goes on from marked to play. Picking a cleared level plays it again for better stars;
/// the game's own level stays where it is.
/// </summary>
public sealed class LevelMapBoard : Component
{
    /// <summary>One level's tile.</summary>
    public sealed class Tile
    {
        public SceneObject Root = null!;
        public InterfaceImage Face = null!;
        public Label Number = null!;
        public InterfaceImage[] Stars = [];
        public Label Time = null!;
        public SceneObject Lock = null!;
        public SceneObject Play = null!;
        public Label PlayCaption = null!;
        public Button Button = null!;
    }

    public enum TileState { Locked, Cleared, Next }

    public const string PlayText = "PLAY";
    public const string ReplayingText = "AGAIN";

    public Tile[] Tiles = [];
    public Label StarTotal = null!;
    public Label Hint = null!;

    private int _current = 1;
    private int? _replaying;
    private int _reached = 1;

    /// <summary>The level the game goes on from.</summary>
    public int CurrentLevel => _current;

    protected override void OnFirstActivation() => Refresh();

    /// <summary>Fills every tile from the saved progress.</summary>
    public void Refresh()
    {
        var progress = Progress.For(Engine);
        var core = GameCore.Instance;
        _current = core?.CurrentLevel ?? progress.ReadLevel(Tiles.Length, report: false);
        _replaying = core?.ReplayLevel;
        _reached = Math.Min(Tiles.Length, Math.Max(_current, progress.ShownLevel(_current)));
        for (var level = 1; level <= Tiles.Length; level++)
        {
            if (progress.Record(level).IsCleared)
                _reached = Math.Max(_reached, level);
        }
        for (var i = 0; i < Tiles.Length; i++)
            Show(Tiles[i], i + 1, progress.Record(i + 1));
        StarTotal.Text = string.Create(CultureInfo.InvariantCulture, $"{progress.StarTotal(Tiles.Length)} / {Tiles.Length * LevelRecord.MostStars}");
        Hint.Text = _replaying is { } again
            ? string.Create(CultureInfo.InvariantCulture, $"Playing level {again} again. Pick level {_current} to go on from there.")
            : "Pick a cleared level to play it again for more stars.";
    }

    /// <summary>What a level's tile shows.</summary>
    public TileState StateOf(int level) => level > _reached ? TileState.Locked : level == _current ? TileState.Next : TileState.Cleared;

    private void Show(Tile tile, int level, LevelRecord record)
    {
        var state = StateOf(level);
        tile.Lock.SetShown(state == TileState.Locked);
        tile.Button.Interactable = state != TileState.Locked;
        tile.Face.Color = state switch
        {
            TileState.Locked => MapPalette.LockedTile,
            TileState.Next => MapPalette.NextTile,
            _ => HudPalette.Cream,
        };
        tile.Face.OutlineWidth = level == (_replaying ?? _current) ? 5f : 0f;
        tile.Number.Color = state == TileState.Locked ? MapPalette.LockedInk : HudPalette.Ink;
        for (var s = 0; s < tile.Stars.Length; s++)
        {
            tile.Stars[s].Object.SetShown(state != TileState.Locked);
            tile.Stars[s].Color = s < record.Stars ? HudPalette.Progress : HudPalette.StarDim;
        }
        tile.Time.Text = state == TileState.Locked ? "" : record.BestSeconds is { } best ? Clock(best) : "-:--";
        tile.Play.SetShown(state == TileState.Next || level == _replaying);
        tile.PlayCaption.Text = level == _replaying ? ReplayingText : PlayText;
    }

    /// <summary>Plays a level: the level the game goes on from as the game would, a cleared one again for stars.</summary>
    public void Pick(int level)
    {
        if (level < 1 || level > Tiles.Length || StateOf(level) == TileState.Locked)
            return;
        var flow = GameFlow.Of(Engine);
        if (level == _current)
        {
            if (flow.IsReplaying)
                flow.EndReplay();
            else
                flow.LoadForgeScene();
            return;
        }
        flow.Replay(level);
    }

    /// <summary>Back to the forge screen of the level being played; a map opened on its own goes to the game's start.</summary>
    public void Back()
    {
        var flow = GameFlow.Of(Engine);
        if (flow.IsRunning)
            flow.LoadForgeScene();
        else
            Engine.Scenes.Load(SceneNames.TitleIndex);
    }

    public static string Clock(double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)(seconds / 60)}:{(int)(seconds % 60):00}");
}
