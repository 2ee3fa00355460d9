using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// A loudness slider: pressing or dragging along its bar sets the loudness, heard at once; letting go
/// saves it. The bar shows the loudness in percent, dimmed while its sound is switched off.
/// </summary>
public sealed class VolumeSlider : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public world_stats world = null!;
    /// <summary>0 = the music, 1 = the sound effects, as <see cref="world_stats.setup_volume"/> takes them.</summary>
    public int channel;
    public Image fill = null!;
    public Text label = null!;
    public Color tint;

    private int _dragged = -1;

    public void OnPointerDown(PointerEventData e) => OnDrag(e);

    public void OnDrag(PointerEventData e)
    {
        if (PercentAt(e.position) is not int p) return;
        _dragged = p;
        world.setup_volume(channel, p, save: false);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (_dragged < 0) return;
        world.setup_volume(channel, _dragged);
        _dragged = -1;
    }

    /// <summary>Shows <paramref name="percent"/>, dimmed when the sound is off.</summary>
    public void Show(int percent, bool on)
    {
        fill.fillAmount = percent / (float)SettingsRecords.FullVolume;
        fill.color = on ? tint : UiKit.Mix(tint, UiKit.Night, 0.6f);
        label.text = $"{percent}%";
    }

    /// <summary>The loudness under a screen point along the bar, in whole percent; null off screen.</summary>
    public int? PercentAt(Vector2 screen)
    {
        if (((RectTransform)transform).screenRect is not UiRect r || r.width <= 0) return null;
        float t = Math.Clamp((screen.X - r.x) / r.width, 0f, 1f);
        return (int)MathF.Round(t * SettingsRecords.FullVolume);
    }
}
