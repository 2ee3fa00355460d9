using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Makes an alarm badge pulse so it is seen out of the corner of the eye; it keeps pulsing while the game is paused.</summary>
public sealed class AlarmBlink : MonoBehaviour
{
    public float period = 0.9f;
    private Image? image;

    public override void Update()
    {
        image ??= GetComponent<Image>();
        if (image == null) return;
        float phase = Time.unscaledTime % period / period;
        var c = image.color;
        image.color = new Color(c.r, c.g, c.b, phase < 0.6f ? 1f : 0.35f);
    }
}
