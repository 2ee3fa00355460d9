using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    public GameObject? btn_interstitial;
    public Text? text_btn_interstitial;

    /// <summary>The record of the player's choice to skip the sponsor's card at start.</summary>
    public const string InterstitialRecord = "Interstitial_onoff";

    /// <summary>The settings switch: turns the sponsor's card at start off or back on, and saves the choice.</summary>
    public void btn_interstitial_onoff()
    {
        var s = singletone.Instance;
        s.interstitial_onoff = s.interstitial_onoff == 0 ? 1 : 0;
        sound_play(MenuSounds.Select);
        check_interstitial();
        SecurityPlayerPrefs.SetInt(InterstitialRecord, s.interstitial_onoff);
        SecurityPlayerPrefs.Save();
    }

    /// <summary>Shows the switch as the choice stands: 0 means the card shows.</summary>
    public void check_interstitial()
    {
        bool on = singletone.Instance.interstitial_onoff == 0;
        SettingsLook.Show(btn_interstitial, on ? SettingsLook.On : SettingsLook.Off);
        text_btn_interstitial?.gameObject.GetComponent<LocalizedText>()?.Set(on ? "main_setup_on" : "main_setup_off");
    }
}
