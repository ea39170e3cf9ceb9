using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.Forge;

/// <summary>Greys an entry's card and name once its offer marker is withdrawn.</summary>
public sealed class OfferLook : Component, IFrameUpdate
{
    public SceneObject Marker = null!;
    public InterfaceImage Card = null!;
    public Label Name = null!;
    public Color4 OfferedCard = Color4.White;
    public Color4 WithdrawnCard = new(0.78f, 0.76f, 0.82f, 0.9f);
    public Color4 OfferedName = new(0.23f, 0.16f, 0.29f);
    public Color4 WithdrawnName = new(0.45f, 0.43f, 0.5f);

    public void OnFrame()
    {
        var offered = Marker.ActiveSelf;
        Card.Color = offered ? OfferedCard : WithdrawnCard;
        Name.Color = offered ? OfferedName : WithdrawnName;
    }
}
