using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.Forge;

/// <summary>
/// An entry's look: on offer it is bright and its model rocks; the one picked keeps its colours under a gold ring
/// with a tick; one withdrawn greys its card, name and model icon and the icon stops rocking.
/// </summary>
public sealed class OfferLook : Component, IFrameUpdate
{
    public SceneObject Marker = null!;
    public InterfaceImage Card = null!;
    public Label Name = null!;
    public InterfaceModel? Icon;

    /// <summary>The tick of the picked entry, shown only while it is <see cref="Picked"/>.</summary>
    public SceneObject? PickedMark;

    public Color4 PickedEdge = new(1f, 0.78f, 0.34f);
    public float PickedEdgeWidth = 6f;

    public Color4 OfferedCard = Color4.White;
    public Color4 WithdrawnCard = new(0.78f, 0.76f, 0.82f, 0.9f);
    public Color4 OfferedName = new(0.23f, 0.16f, 0.29f);
    public Color4 WithdrawnName = new(0.45f, 0.43f, 0.5f);
    public Color4 WithdrawnIcon = new(1f, 1f, 1f, 0.55f);

    private float _offeredSpin;

    /// <summary>Set when the player picks this entry: its offer ends, but it is the one going into the forge.</summary>
    public bool Picked { get; set; }

    /// <summary>Withdrawn from the offer without being picked.</summary>
    public bool Withdrawn => !Marker.IsShown && !Picked;

    protected override void OnFirstActivation()
    {
        _offeredSpin = Icon != null ? Icon.SpinSpeed : 0f;
        PickedMark?.Hide();
    }

    public void OnFrame()
    {
        var bright = !Withdrawn;
        Card.Color = bright ? OfferedCard : WithdrawnCard;
        Card.OutlineWidth = Picked ? PickedEdgeWidth : 0f;
        Card.OutlineColor = PickedEdge;
        Name.Color = bright ? OfferedName : WithdrawnName;
        if (PickedMark != null && PickedMark.IsShown != Picked)
        {
            if (Picked)
                PickedMark.Show();
            else
                PickedMark.Hide();
        }
        if (Icon == null)
            return;
        Icon.Greyed = !bright;
        Icon.Tint = bright ? Color4.White : WithdrawnIcon;
        Icon.SpinSpeed = bright ? _offeredSpin : 0f;
    }
}
