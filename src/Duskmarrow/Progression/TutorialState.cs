using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// What the tutorial's stored keys say before the main scene reads them. A save from before the game
/// had a tutorial carries none of its keys but has played (the drink button was revealed): that player
/// is past the tutorial, so they get it finished rather than a welcome and broken machines.
/// </summary>
public static class TutorialState
{
    /// <summary>The store key of the current step.</summary>
    public const string StepKey = "On_tutorial_v2";

    /// <summary>True when the store was adopted as finished.</summary>
    public static bool AdoptOldSave(IPreferenceStore plain, string onTutorialKey)
    {
        if (Has(Tutorial_script.FirstTimeKey) || Has(onTutorialKey) || Has(Tutorial_script.StepsKey)) return false;
        if (plain.GetInt(world_stats.ShowDrinkKey, 0) != 1) return false;
        SecurityPlayerPrefs.SetInt(Tutorial_script.FirstTimeKey, 1);
        SecurityPlayerPrefs.SetInt(onTutorialKey, Tutorial_script.Finished);
        SecurityPlayerPrefs.SetString(Tutorial_script.StepsKey, string.Join(",", Enumerable.Repeat(1, Tutorial_script.Steps)));
        SecurityPlayerPrefs.Save();
        return true;
    }

    /// <summary>True once a check has stored the current step: the welcome has been shown.</summary>
    public static bool Begun(string onTutorialKey) => Has(onTutorialKey);

    private static bool Has(string key) => SecurityPlayerPrefs.GetSecurityValue(key).Length > 0;
}
