using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The light over the town by the phase of the day: the street warms in the evening and turns blue at
/// night, while the sky keeps its own painted colours; the home's rooms stay lamp-lit. The change
/// eases over a moment so a phase never snaps.
/// </summary>
public sealed class StreetLight : MonoBehaviour
{
    /// <summary>Everything drawn above the sky takes the light.</summary>
    public const int FromOrder = -99;
    public const float EaseSeconds = 1.5f;

    private static readonly Color Day = Color.white;
    private static readonly Color Evening = new(1f, 0.88f, 0.82f, 1f);
    private static readonly Color Night = new(0.6f, 0.64f, 0.84f, 1f);
    private static readonly Color Lamplight = new(0.94f, 0.9f, 0.9f, 1f);

    public Camera view = null!;

    public static Color For(int phase, bool atHome) => phase switch
    {
        <= 0 => Day,
        1 => atHome ? Day : Evening,
        _ => atHome ? Lamplight : Night,
    };

    public override void Start()
    {
        view.tintFromOrder = FromOrder;
        view.tint = Target();
    }

    public override void Update()
    {
        var want = Target();
        var now = view.tint;
        float k = Math.Clamp(Time.unscaledDeltaTime / EaseSeconds, 0, 1);
        view.tint = new Color(now.r + (want.r - now.r) * k, now.g + (want.g - now.g) * k, now.b + (want.b - now.b) * k, 1f);
    }

    private Color Target()
    {
        var w = h.script._world;
        bool atHome = Locations.IsHome(w.playerGPS);
        return For(w.time_stats, atHome);
    }
}
