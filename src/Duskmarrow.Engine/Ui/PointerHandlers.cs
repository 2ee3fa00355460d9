using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>One pointer's press as the UI hands it to handlers: screen points in pixels, origin top left.</summary>
public sealed class PointerEventData
{
    public int pointerId;
    public Vector2 position;
    public Vector2 pressPosition;
    /// <summary>Movement since the last event of this press, in pixels.</summary>
    public Vector2 delta;
    /// <summary>The object whose handler took the press.</summary>
    public GameObject? pointerPress;
    /// <summary>True once the pointer moved far enough from the press to count as a drag rather than a tap.</summary>
    public bool dragging;
    /// <summary>Mouse-wheel movement for scroll events: positive y scrolls up.</summary>
    public Vector2 scrollDelta;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }
public interface IDragHandler { void OnDrag(PointerEventData eventData); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }
/// <summary>A release over the same element that took the press.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }
public interface IScrollHandler { void OnScroll(PointerEventData eventData); }
