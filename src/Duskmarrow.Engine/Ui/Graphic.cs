namespace Duskmarrow.Engine;

/// <summary>A UI element that draws inside its rectangle.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    /// <summary>Whether pointer presses stop here.</summary>
    public bool raycastTarget = true;
    public RectTransform rectTransform => (RectTransform)transform;
}

public enum ImageFillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A UI picture; <see cref="fillAmount"/> below 1 shows only part of it (gauges, timers).</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public float fillAmount = 1f;
    public bool filled;
    public ImageFillMethod fillMethod = ImageFillMethod.Horizontal;
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text label; the text may carry rich-text colour tags such as &lt;color=red&gt;.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public int fontSize = 24;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold;
}
