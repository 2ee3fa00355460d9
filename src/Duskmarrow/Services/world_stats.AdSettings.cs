namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The record of the player's choice to skip the sponsor's card at start.</summary>
    public const string InterstitialRecord = "Interstitial_onoff";

    /// <summary>The settings switch: turns the sponsor's card at start off or back on, and saves the choice.</summary>
    public void btn_interstitial_onoff()
    {
        var s = singletone.Instance;
        s.interstitial_onoff = s.interstitial_onoff == 0 ? 1 : 0;
        sound_play(MenuSounds.Select);
        SecurityPlayerPrefs.SetInt(InterstitialRecord, s.interstitial_onoff);
        SecurityPlayerPrefs.Save();
    }
}
