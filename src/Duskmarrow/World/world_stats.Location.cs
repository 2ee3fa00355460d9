using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The location the last touched marker offers; a move makes it his.</summary>
    public int playerGPS_target;
    public List<GameObject> minimee = new();
    public List<Image> hud_bar = new();
    public List<Sprite> hp_sprite = new();
    public List<GameObject> gage_up = new();
    public GameObject? actionbutton_icon;
    public List<Sprite> action_icon = new();

    /// <summary>Shows where he is on the map, and the outdoor look of the health bar while he is outdoors.</summary>
    public void check_minimee()
    {
        foreach (var m in minimee) m.SetActive(false);
        // One marker per outdoor area, and the one after them for anywhere else.
        int at = playerGPS <= Locations.LastOutdoor ? playerGPS : Locations.LastOutdoor + 1;
        if (at >= 0 && at < minimee.Count) minimee[at].SetActive(true);
        bool outdoors = playerGPS <= Locations.LastOutdoor;
        if (hud_bar.Count > 0 && hp_sprite.Count > 1) hud_bar[0].sprite = hp_sprite[outdoors ? 1 : 0];
        if (gage_up.Count > 1) gage_up[1].SetActive(outdoors);
    }
}
