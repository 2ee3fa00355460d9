using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Plain store entry that remembers the drink button was revealed.</summary>
    public const string ShowDrinkKey = "showdrink";
    /// <summary>The quest that counts the tutorial's first break.</summary>
    public const int FirstBreakQuest = 28;

    /// <summary>Restores the drink button: a game that has not been shown it yet keeps it hidden.</summary>
    public void InitShowDrinkBtn()
    {
        var prefs = EngineHost.current!.platform.prefs;
        if (prefs.HasKey(ShowDrinkKey)) IsShowDrinkBtn = prefs.GetInt(ShowDrinkKey, 0);
        else
        {
            IsShowDrinkBtn = 0;
            prefs.SetInt(ShowDrinkKey, 0);
            prefs.Save();
        }
        drinkbtn?.SetActive(IsShowDrinkBtn == 1);
    }

    /// <summary>Completes the tutorial's first step from the scene, as breaking its crate does.</summary>
    public void AddDrinkTuto()
    {
        var tuto = h.script._tuto;
        if (tuto.tutorial_arr.Count > 0) tuto.tutorial_arr[0].tuto_completed = 1;
        tuto.check_tutorial();
        check_inven();
        check_weight();
        h.script._quest.quest_plus(FirstBreakQuest, 1);
    }
}
