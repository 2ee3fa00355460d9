using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>One quest.</summary>
public class quest
{
    /// <summary>Live state: 0 running, 1 complete and waiting for its reward, 2 rewarded.</summary>
    public int stats;
    public int achievement_ing;
    public int achievement;
    public Image? gage;
    public Text? text_ing;
    public GameObject? button;
    public GameObject? icon_complete;
    public GameObject? icon_reward;
    public GameObject? icon_good;
}
