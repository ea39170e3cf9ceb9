namespace ForgeArena.Platform.Interface;

public sealed partial class InterfaceSystem
{
    // Room for a crowd's health bars up front: growing these as more bars show than ever would allocate mid-fight.
    private const int ExpectedRects = 1024;
    private readonly List<Canvas> _canvasOrder = new(ExpectedRects / 4);
    private readonly List<InterfaceRect> _drawOrder = new(ExpectedRects);

    /// <summary>Visible canvases in drawing order, from the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvasOrder;

    /// <summary>Every shown interface object in drawing order, from the last layout; the pressing order is the
    /// reverse.</summary>
    public IReadOnlyList<InterfaceRect> DrawOrder => _drawOrder;

    /// <summary>Works out every shown rectangle for a screen of this size. The input stage does it each frame; a
    /// host that draws does it again after the frame so that what the frame moved is drawn where it now is.</summary>
    public void Layout(int screenWidth, int screenHeight)
    {
        _canvasOrder.Clear();
        _drawOrder.Clear();
        var canvases = _engine.Set<Canvas>();
        var projection = WorldToScreen ?? Rendering.Camera.Primary(_engine);
        var interfaceScale = Canvas.InterfaceScaleFactorOf(_engine);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsLiveAndEnabled)
                continue;
            canvas.UpdateFrame(screenWidth, screenHeight, projection, interfaceScale);
            if (canvas.IsVisible)
                _canvasOrder.Add(canvas);
        }
        // Sorted once: inserting each of a crowd's health bars in its place cost time growing with the square of them.
        if (_canvasOrder.Count > 1)
            _canvasOrder.Sort(ByDrawingOrder);

        for (var i = 0; i < _canvasOrder.Count; i++)
        {
            var canvas = _canvasOrder[i];
            var root = canvas.Object.Find<InterfaceRect>();
            var look = InterfaceLook.Plain;
            if (root != null && root.Enabled)
            {
                root.ApplyLayout(canvas.ScreenRect, InterfaceLook.Plain, canvas, out look);
                _drawOrder.Add(root);
            }
            LayOutChildren(canvas.Transform, canvas.ScreenRect, look, canvas);
        }
    }

    private void LayOutChildren(Transform parent, PixelRect parentRect, in InterfaceLook parentLook, Canvas canvas)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var obj = child.Object;
            if (!obj.IsLive || obj.IsDestroyed || obj.Find<Canvas>() != null)
                continue;
            var rect = obj.Find<InterfaceRect>();
            if (rect == null || !rect.Enabled)
            {
                LayOutChildren(child, parentRect, parentLook, canvas);
                continue;
            }
            rect.ApplyLayout(rect.Arrange(parentRect, canvas.Scale), parentLook, canvas, out var look);
            _drawOrder.Add(rect);
            LayOutChildren(child, rect.ScreenRect, look, canvas);
        }
    }

    private static readonly Comparison<Canvas> ByDrawingOrder = (a, b) =>
        a == b ? 0 : DrawsBefore(a, b) ? -1 : DrawsBefore(b, a) ? 1 : 0;

    private static bool DrawsBefore(Canvas a, Canvas b)
    {
        if (a.SortOrder != b.SortOrder)
            return a.SortOrder < b.SortOrder;
        var aWorld = a.Placement == CanvasPlacement.World;
        var bWorld = b.Placement == CanvasPlacement.World;
        if (aWorld != bWorld)
            return aWorld;
        if (aWorld && a.Depth != b.Depth)
            return a.Depth > b.Depth;
        return a.Order < b.Order;
    }
}
