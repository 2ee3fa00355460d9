using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Small geometry questions about the interface.</summary>
public static class GameHelper
{
    /// <summary>The size, in canvas units, of the root canvas above <paramref name="ui"/>; zero when it is under no canvas.</summary>
    public static Vector2 GetUIRootCanvasSize(RectTransform ui)
    {
        var canvas = UiLayout.RootCanvasOf(ui);
        if (canvas == null) return Vector2.Zero;
        return UiLayout.CanvasFrame(canvas, Screen.width, Screen.height).size;
    }
}
