using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.Forge;

/// <summary>Greys an entry's card, name and model icon once its offer marker is withdrawn; the icon stops rocking.</summary>
public sealed class OfferLook : Component, IFrameUpdate
{
    public SceneObject Marker = null!;
    public InterfaceImage Card = null!;
    public Label Name = null!;
    public InterfaceModel? Icon;
    public Color4 OfferedCard = Color4.White;
    public Color4 WithdrawnCard = new(0.78f, 0.76f, 0.82f, 0.9f);
    public Color4 OfferedName = new(0.23f, 0.16f, 0.29f);
    public Color4 WithdrawnName = new(0.45f, 0.43f, 0.5f);
    public Color4 WithdrawnIcon = new(1f, 1f, 1f, 0.55f);

    private float _offeredSpin;

    protected override void OnFirstActivation() => _offeredSpin = Icon != null ? Icon.SpinSpeed : 0f;

    public void OnFrame()
    {
        var offered = Marker.IsShown;
        Card.Color = offered ? OfferedCard : WithdrawnCard;
        Name.Color = offered ? OfferedName : WithdrawnName;
        if (Icon == null)
            return;
        Icon.Greyed = !offered;
        Icon.Tint = offered ? Color4.White : WithdrawnIcon;
        Icon.SpinSpeed = offered ? _offeredSpin : 0f;
    }
}
