using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The one way the game builds its interface: rectangles anchored in their parent, plates, frames,
/// labels and buttons in the street art's colours (dark ink outline, warm paper, light from the top left),
/// so every panel looks like the others.
/// </summary>
public static class UiKit
{
    public static readonly Color Ink = Hex(0x2b2233);
    public static readonly Color Plate = new(0.17f, 0.13f, 0.2f, 0.72f);
    public static readonly Color Paper = Hex(0xf1e6cc);
    public static readonly Color PaperShade = Hex(0xdcc9a4);
    public static readonly Color PaperLight = Hex(0xfbf4e2);
    public static readonly Color Ochre = Hex(0xd4a359);
    public static readonly Color Brick = Hex(0xa8614f);
    public static readonly Color Teal = Hex(0x5e878c);
    public static readonly Color Night = Hex(0x3d3a52);
    public static readonly Color Shadow = new(0.17f, 0.13f, 0.2f, 0.35f);
    public static readonly Color Dim = new(0.09f, 0.07f, 0.12f, 0.55f);

    /// <summary>Sprites the interface may use; when a picture is missing the kit draws a shape instead.</summary>
    public static SpriteCatalog? sprites { get => GameContext.Current.sprites; set => GameContext.Current.sprites = value; }

    public static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);

    /// <summary>A rectangle under <paramref name="parent"/>: anchors and pivot as fractions of the parent, size and position in canvas units.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, ui: true);
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(Transform parent, string name) =>
        Rect(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>A rectangle that fills its parent less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Inset(Transform parent, string name, float inset)
    {
        var rt = Fill(parent, name);
        rt.sizeDelta = new Vector2(-2 * inset, -2 * inset);
        return rt;
    }

    /// <summary>A rectangle of fixed size pinned at a point of its parent (both anchors and the pivot at <paramref name="at"/>).</summary>
    public static RectTransform Pinned(Transform parent, string name, Vector2 at, Vector2 position, Vector2 size) =>
        Rect(parent, name, at, at, at, position, size);

    public static Image Backdrop(RectTransform rt, Color color, float cornerRadius = 14f)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = cornerRadius;
        return img;
    }

    /// <summary>A picture from the art when it exists, else a rounded shape of <paramref name="fallback"/>.</summary>
    public static Image Picture(RectTransform rt, string sprite, Color fallback, float cornerRadius = 10f)
    {
        var img = rt.gameObject.AddComponent<Image>();
        if (sprites != null && sprites.Has(sprite))
        {
            img.sprite = sprites.Get(sprite);
            img.preserveAspect = true;
        }
        else
        {
            img.color = fallback;
            img.cornerRadius = cornerRadius;
        }
        return img;
    }

    public static bool HasSprite(string sprite) => sprites != null && sprites.Has(sprite);

    /// <summary>A bar in the art's frame whose near-white fill is tinted; returns the fill.</summary>
    public static Image Gauge(RectTransform rt, Color tint)
    {
        if (HasSprite("bar_frame")) { var f = Picture(rt, "bar_frame", Night); f.preserveAspect = false; f.raycastTarget = false; }
        else Backdrop(rt, Night, rt.sizeDelta.Y / 2).raycastTarget = false;
        var fillRt = Fill(rt, rt.gameObject.name + "_fill");
        Image fill;
        if (HasSprite("bar_fill")) { fill = Picture(fillRt, "bar_fill", tint); fill.preserveAspect = false; fill.color = tint; }
        else { fillRt.sizeDelta = new Vector2(-6, -6); fill = Backdrop(fillRt, tint, rt.sizeDelta.Y / 2 - 3); }
        fill.filled = true;
        fill.fillMethod = ImageFillMethod.Horizontal;
        fill.fillAmount = 0;
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>
    /// A raised card: a soft shadow below and right, a dark outline, the face and a lighter top-left
    /// strip. Returns the face, whose children are the card's content.
    /// </summary>
    public static RectTransform Card(RectTransform rt, Color face, float radius = 22f, float outline = 4f)
    {
        var shadow = Fill(rt, rt.gameObject.name + "_shadow");
        shadow.anchoredPosition = new Vector2(7, -9);
        Backdrop(shadow, Shadow, radius + 2);
        var edge = Fill(rt, rt.gameObject.name + "_edge");
        Backdrop(edge, Ink, radius + outline / 2);
        var faceRt = Inset(rt, rt.gameObject.name + "_face", outline);
        Backdrop(faceRt, face, radius);
        var shade = Rect(faceRt, rt.gameObject.name + "_shade", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(0, radius * 1.2f));
        Backdrop(shade, Mix(face, Ink, 0.12f), radius);
        var body = Inset(faceRt, rt.gameObject.name + "_body", 0);
        body.sizeDelta = new Vector2(0, -radius * 0.5f);
        body.anchoredPosition = new Vector2(0, radius * 0.25f);
        Backdrop(body, face, radius);
        return faceRt;
    }

    public static Color Mix(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    /// <summary>A fixed text, shown as typed (numbers, amounts).</summary>
    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = alignment;
        t.bold = bold;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A text shown in the player's language; it follows a change of language by itself.</summary>
    public static Text Localized(RectTransform rt, string key, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var t = Label(rt, key, size, color, alignment, bold);
        rt.gameObject.AddComponent<LocalizedText>().key = key;
        return t;
    }

    /// <summary>A round or rounded button with a label; <paramref name="onClick"/> runs on release over it.</summary>
    public static Button Button(RectTransform rt, Color color, string label, int labelSize, Action? onClick = null)
    {
        var b = Pressable(rt, color, Math.Min(rt.sizeDelta.X, rt.sizeDelta.Y) / 2f, onClick);
        var text = Fill(rt, rt.gameObject.name + "_label");
        Label(text, label, labelSize, Paper, bold: true).outline = Ink;
        return b;
    }

    /// <summary>A rounded button whose label is a text key.</summary>
    public static Button TextButton(RectTransform rt, Color color, string key, int labelSize, Action? onClick = null)
    {
        var b = Pressable(rt, color, 16f, onClick);
        var text = Inset(rt, rt.gameObject.name + "_label", 6);
        Localized(text, key, labelSize, Paper, bold: true).outline = Ink;
        return b;
    }

    /// <summary>A round button showing an icon of the art (or a letter when the picture is missing).</summary>
    public static Button IconButton(RectTransform rt, string icon, string fallbackLetter, Color color, Action? onClick = null)
    {
        var b = Pressable(rt, color, Math.Min(rt.sizeDelta.X, rt.sizeDelta.Y) / 2f, onClick);
        var inner = Inset(rt, rt.gameObject.name + "_icon", rt.sizeDelta.X * 0.16f);
        if (HasSprite(icon)) Picture(inner, icon, color);
        else Label(inner, fallbackLetter, (int)(rt.sizeDelta.Y * 0.42f), Paper, bold: true).outline = Ink;
        return b;
    }

    private static Button Pressable(RectTransform rt, Color color, float radius, Action? onClick)
    {
        // The outline is the button's own image so presses land on it; the face sits inside.
        Backdrop(rt, Ink, radius);
        var face = Inset(rt, rt.gameObject.name + "_face", 3);
        Backdrop(face, color, Math.Max(0, radius - 3)).raycastTarget = false;
        var light = Rect(face, rt.gameObject.name + "_light", new Vector2(0, 0.5f), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -3), new Vector2(-10, -6));
        Backdrop(light, Mix(color, Color.white, 0.18f), Math.Max(0, radius - 6)).raycastTarget = false;
        var b = rt.gameObject.AddComponent<Button>();
        if (onClick != null) b.AddListener(onClick);
        return b;
    }
}
