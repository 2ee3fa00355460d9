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

/// <summary>
/// A UI picture; <see cref="fillAmount"/> below 1 shows only part of it (gauges, timers). An image
/// without a sprite draws a plain (optionally rounded) rectangle of its colour, which is how panels
/// and bars are made.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public float fillAmount = 1f;
    public bool filled;
    public ImageFillMethod fillMethod = ImageFillMethod.Horizontal;
    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: clockwise from the top.</summary>
    public int fillOrigin;
    /// <summary>Corner radius in canvas units for sprite-less images.</summary>
    public float cornerRadius;
    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool preserveAspect;
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text label; the text may carry rich-text colour tags such as &lt;color=red&gt;.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public int fontSize = 24;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold;
    /// <summary>Breaks lines at spaces (or between CJK characters) to stay inside the rectangle.</summary>
    public bool wrap = true;
    /// <summary>Whether markup tags are read; off shows them as typed.</summary>
    public bool supportRichText = true;
    /// <summary>An optional dark edge behind the letters, for labels over busy pictures.</summary>
    public Color? outline;

    private string? _parsedFor;
    private bool _parsedRich;
    private IReadOnlyList<TextRun> _runs = Array.Empty<TextRun>();

    /// <summary>The runs of the current text, parsed once per change.</summary>
    public IReadOnlyList<TextRun> runs
    {
        get
        {
            if (!ReferenceEquals(_parsedFor, text) || _parsedRich != supportRichText)
            {
                _parsedFor = text;
                _parsedRich = supportRichText;
                _runs = supportRichText ? RichText.Parse(text) : (string.IsNullOrEmpty(text) ? Array.Empty<TextRun>() : new[] { new TextRun(text, null, false, null) });
            }
            return _runs;
        }
    }
}
