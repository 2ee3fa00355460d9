/*
 * Keeps a skill's level and experience beside the widgets for them, which stay null until
 * assigned.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>One trainable skill.</summary>
public class player_stats_arr
{
    public string name = "";
    public int player_skilllevel;
    public int max_skilllevel;
    public float player_skillexp;
    public Text? text_skilllevel;
    public Image? gage_skillexp;
    public GameObject? max;
}
