using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Services;

/// <summary>Games whose advertising SDK a test chooses; the sponsor's card at start is turned off unless asked for.</summary>
internal static class AdFixture
{
    public static HeadlessGame Ready(IVideoAds ads, bool interstitial = false, IPreferenceStore? prefs = null)
    {
        prefs ??= new MemoryPreferenceStore();
        if (!interstitial) TurnInterstitialOff(prefs);
        return Games.Ready(new HeadlessOptions { ads = ads, prefs = prefs });
    }

    /// <summary>Flips the settings switch in a first game on <paramref name="prefs"/>, so the next boot reads it.</summary>
    public static void TurnInterstitialOff(IPreferenceStore prefs)
    {
        var first = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs }).RunUntilStarted();
        if (singletone.Instance.interstitial_onoff == 0) first.world.btn_interstitial_onoff();
    }

    public static SponsorCard? Card() => GameObject.FindAny(SponsorCard.Root)?.GetComponent<SponsorCard>();

    /// <summary>Waits the card's countdown out on real time and presses its claim button.</summary>
    public static void Claim(HeadlessGame game)
    {
        game.Seconds(SponsorCard.ClaimSeconds + 0.5);
        game.Click("btn_sponsor_claim");
        game.Frames(15);
    }

    public static string? Strip(HeadlessGame game) => game.world.effect_text.text;
    public static string MessageText(HeadlessGame game, int message) => game.world.SystemMessageText(message)!;
}
