using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Shows the selected stake each time the choice of odds opens.</summary>
public sealed class CookieStake : MonoBehaviour
{
    public Text label = null!;
    public store_stats store = null!;
    public List<int> prices = new();

    public override void OnEnable()
    {
        int i = store.target_num_cookie;
        if (i < 0 || i >= prices.Count) return;
        label.text = string.Format(EngineHost.current!.platform.localization.Get("cookie_stake"), Currency.currency(prices[i]));
    }
}
