using System.Numerics;
using ForgeArena.Game.Art;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// The range's control panel: picks the view that drives the camera, by its buttons or the number keys, and calls in
/// an enemy by its key. Only the chosen view's controllers act and only its camera looks; the guns fire in the
/// first-person views only. A line of help says how to use the chosen view.
/// </summary>
public sealed class RangePanel : Component, IFrameUpdate
{
    /// <summary>One choice of the panel.</summary>
    public sealed class View
    {
        public required string Name;
        public required string Help;

        /// <summary>The help on a touch screen, when it differs.</summary>
        public string? TouchHelp;

        public required Component[] Controllers;
        public required Camera Camera;
        public bool Shoots;
        public InterfaceImage? Button;
    }

    /// <summary>The named buttons of the number keys, 1 first.</summary>
    public static readonly string[] KeyButtons = ["Key 1", "Key 2", "Key 3", "Key 4", "Key 5", "Key 6", "Key 7", "Key 8", "Key 9"];

    /// <summary>The named button that calls in an enemy, as the SPAWN button does: the key E.</summary>
    public const string SpawnKey = "Key E";

    public static readonly Color4 ChosenFace = RangePalette.ChosenFace;
    public static readonly Color4 OtherFace = RangePalette.OtherFace;

    public List<View> Views = new();
    public Component[] Shooting = [];
    public SceneObject? Crosshair;
    public Label? HelpLine;

    /// <summary>The SPAWN button's words: they name its key where a keyboard is the way in.</summary>
    public Label? SpawnCaption;

    /// <summary>What <see cref="SpawnKey"/> calls an enemy in with.</summary>
    public TestController? Spawner;
    public int FirstChoice = 1;

    /// <summary>The head the first-person views turn: levelled (its heading kept) as a view is chosen, so a
    /// controller that starts from the head's angles starts from a level view.</summary>
    public Transform? Head;

    private bool _wordsForTouch;

    /// <summary>The chosen view, 1 for the first.</summary>
    public int Chosen { get; private set; }

    /// <summary>Raised after a new view is chosen.</summary>
    public event Action<RangePanel>? ViewChosen;

    protected override void OnCreate() => Choose(FirstChoice);

    public void OnFrame()
    {
        // The range is built before the first input says whether this is a touch screen.
        if (_wordsForTouch != Input.IsTouchPlatform)
            WriteWords();
        if (Input.Pressed(SpawnKey))
            Spawner?.spawnEnemy();
        var keys = Math.Min(Views.Count, KeyButtons.Length);
        for (var i = 0; i < keys; i++)
        {
            if (Input.Pressed(KeyButtons[i]))
                Choose(i + 1);
        }
    }

    /// <summary>Chooses the view after the chosen one, the first after the last.</summary>
    public void NextView() => Choose(Views.Count == 0 ? 0 : Chosen % Views.Count + 1);

    /// <summary>Chooses view <paramref name="number"/> (1 for the first); other numbers are ignored.</summary>
    public void Choose(int number)
    {
        if (number < 1 || number > Views.Count)
            return;
        Chosen = number;
        var chosen = Views[number - 1];
        // Switch the others off first, so a controller or camera shared with the chosen view ends up on.
        foreach (var view in Views)
        {
            if (view == chosen)
                continue;
            Switch(view, false);
        }
        if (Head != null)
            Head.EulerAngles = new Vector3(0f, Head.EulerAngles.Y, 0f);
        // The guns first: a controller of the chosen view may hold them back as it comes on.
        foreach (var component in Shooting)
            component.Enabled = chosen.Shoots;
        Switch(chosen, true);
        // Choosing the mouse look while it is already chosen (from its button, with the pointer let go) takes the
        // pointer again; the click that chose it fires nothing.
        foreach (var controller in chosen.Controllers)
        {
            if (controller is LookCapture capture)
                capture.TakeBack();
        }
        Crosshair?.SetShown(chosen.Shoots);
        WriteWords();
        ViewChosen?.Invoke(this);
    }

    /// <summary>The SPAWN button's words: with its key on a keyboard, without one on a touch screen.</summary>
    public static string SpawnWords(bool touch) => touch ? "SPAWN" : $"SPAWN ({SpawnKeyName})";

    /// <summary>The key of <see cref="SpawnKey"/> as the keyboard shows it.</summary>
    public static string SpawnKeyName => SpawnKey["Key ".Length..];

    private void WriteWords()
    {
        _wordsForTouch = Input.IsTouchPlatform;
        if (SpawnCaption != null)
            SpawnCaption.Text = SpawnWords(_wordsForTouch);
        if (HelpLine == null || Chosen < 1)
            return;
        var chosen = Views[Chosen - 1];
        HelpLine.Text = _wordsForTouch && chosen.TouchHelp != null ? chosen.TouchHelp : chosen.Help;
    }

    private static void Switch(View view, bool on)
    {
        foreach (var controller in view.Controllers)
            controller.Enabled = on;
        view.Camera.Enabled = on;
        if (view.Button != null)
            view.Button.Color = on ? ChosenFace : OtherFace;
    }
}
