namespace Duskmarrow.Engine;

/// <summary>Lays out the canvases and sends pointer presses, drags and releases to the UI elements under them.</summary>
public sealed class UiSystem
{
    internal void Dispatch(Scene scene, InputFrame input, int screenWidth, int screenHeight) { }
}
