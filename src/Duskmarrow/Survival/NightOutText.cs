using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The night-out story tells where the night caught him: on his own doorstep it is not "far from
/// home". Chosen each time the panel shows, from where he stands.
/// </summary>
public sealed class NightOutText : MonoBehaviour
{
    public const string FarKey = "ui_nightout_body";
    public const string DoorKey = "ui_nightout_body_door";
    /// <summary>The destination in front of his front door, where he steps out of the house.</summary>
    public const int FrontStepSpot = 10;
    /// <summary>Within this many world units of that step he is at his own door: the house is right there.</summary>
    public const float DoorstepReach = 1.5f;

    public override void OnEnable()
    {
        if (GetComponent<LocalizedText>() is { } text) text.Set(KeyFor(h.script._player));
    }

    public static string KeyFor(player man)
    {
        if (man.spot_object.Count <= FrontStepSpot) return FarKey;
        float step = man.spot_object[FrontStepSpot].transform.position.X;
        return MathF.Abs(man.player_object_one.transform.position.X - step) <= DoorstepReach ? DoorKey : FarKey;
    }
}
