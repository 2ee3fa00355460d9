using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Plain store entry that remembers the drink button was revealed.</summary>
    public const string ShowDrinkKey = "showdrink";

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
}
