using System.Globalization;
using ForgeArena.Game.Art;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Map;

/// <summary>
/// The wardrobe: a card over the level map with a row for the hat, the suit and the shot trail. The arrows of a row
/// go through its looks; one the stars have unlocked is worn at once and kept, a locked one is tried on the podium
/// and says how many stars it needs. Looks only: nothing here changes how the hero fights.
/// </summary>
public sealed class WardrobeCard : Component
{
    public SceneObject Card = null!;
    public HeroPreview Preview = null!;

    /// <summary>Per kind, in <see cref="Wardrobe.Kinds"/>'s order: the look's name, and what it needs when locked.</summary>
    public Label[] Names = [];
    public Label[] Needs = [];
    public SceneObject[] Locks = [];
    public Label Stars = null!;

    /// <summary>The levels whose stars add up to the total that unlocks looks.</summary>
    public int DesignedLevels = 10;

    private readonly int[] _showing = new int[3];
    private int _stars;

    public bool IsOpen => Card.IsShown;

    /// <summary>The look shown in each row now.</summary>
    public int Showing(int kind) => _showing[kind];

    protected override void OnFirstActivation()
    {
        Card.Hide();
        Preview.Show(Worn());
    }

    public void Open()
    {
        var progress = Progress.For(Engine);
        _stars = progress.StarTotal(DesignedLevels);
        var worn = Worn();
        _showing[0] = worn.Hat;
        _showing[1] = worn.Colour;
        _showing[2] = worn.Trail;
        Stars.Text = string.Create(CultureInfo.InvariantCulture, $"{_stars} stars earned");
        for (var kind = 0; kind < _showing.Length; kind++)
            ShowRow(kind);
        Card.Show();
    }

    /// <summary>Closes the card; the hero goes back to the looks kept.</summary>
    public void Close()
    {
        Card.Hide();
        Preview.Show(Worn());
    }

    public void Next(int kind) => Step(kind, 1);

    public void Previous(int kind) => Step(kind, -1);

    private void Step(int kind, int by)
    {
        if (kind < 0 || kind >= _showing.Length)
            return;
        var choices = Wardrobe.Kinds[kind].Choices;
        _showing[kind] = (_showing[kind] + by + choices.Count) % choices.Count;
        var choice = choices[_showing[kind]];
        if (Wardrobe.IsUnlocked(choice, _stars))
            Progress.For(Engine).SaveLook(Wardrobe.Kinds[kind].Key, _showing[kind]);
        ShowRow(kind);
        Preview.Show(new HeroLook(_showing[0], _showing[1], _showing[2]));
    }

    private void ShowRow(int kind)
    {
        var choice = Wardrobe.Kinds[kind].Choices[_showing[kind]];
        var open = Wardrobe.IsUnlocked(choice, _stars);
        Names[kind].Text = choice.Name;
        Names[kind].Color = open ? HudPalette.Ink : MapPalette.LockedInk;
        Locks[kind].SetShown(!open);
        Needs[kind].Text = open ? "Worn" : string.Create(CultureInfo.InvariantCulture, $"{choice.Stars} stars to unlock");
    }

    private HeroLook Worn() => HeroLook.Chosen(Progress.For(Engine), DesignedLevels);

}
