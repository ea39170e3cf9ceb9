using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.Forge;

/// <summary>Spreads the row's shown entries evenly across it, so a recipe's two or three entries sit centred.</summary>
public sealed class RowLayout : Component, IAfterFrameUpdate
{
    /// <summary>Distance between entry centres, in reference pixels.</summary>
    public float Spacing = 160f;

    protected override void OnFirstActivation() => Arrange();

    public void OnAfterFrame() => Arrange();

    private void Arrange()
    {
        var shown = 0;
        for (var i = 0; i < Object.ChildCount; i++)
        {
            if (Object.GetChild(i).IsShown)
                shown++;
        }
        var x = -(shown - 1) * Spacing * 0.5f;
        for (var i = 0; i < Object.ChildCount; i++)
        {
            var child = Object.GetChild(i);
            if (!child.IsShown)
                continue;
            var rect = child.Find<InterfaceRect>();
            if (rect != null)
                rect.Offset = new Vector2(x, rect.Offset.Y);
            x += Spacing;
        }
    }
}
