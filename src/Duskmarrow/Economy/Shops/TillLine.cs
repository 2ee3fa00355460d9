using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>What a shop is paid in.</summary>
public enum ShopMoney { Gold, Diamonds }

/// <summary>What a till says: a price, how many times it is paid, and what that comes to.</summary>
public readonly record struct TillSum(string key, long price, long count)
{
    public const string GoldKey = "shop_till_gold";
    public const string DiamondsKey = "shop_till_diamonds";
    public const string OwnedKey = "shop_till_owned";
    public const string JunkKey = "junk_till";

    public static TillSum Gold(long price, long count = 1) => new(GoldKey, price, count);
    public static TillSum Diamonds(long price, long count = 1) => new(DiamondsKey, price, count);
    /// <summary>The scrap's value times the level bonus: what selling all of it pays.</summary>
    public static TillSum Junk(long value, long bonus) => new(JunkKey, value, bonus);
    public static TillSum Of(ShopMoney money, long price) => money == ShopMoney.Diamonds ? Diamonds(price) : Gold(price);
    /// <summary>The currency's symbol in the art.</summary>
    public static string Symbol(ShopMoney money) => money == ShopMoney.Diamonds ? "icon_dia" : "icon_gold";
    /// <summary>Nothing to pay: the cart is the player's already.</summary>
    public static TillSum Owned => new(OwnedKey, 0, 0);

    public long total => price * count;

    /// <summary>The values for the key's places: price, count and total, amounts formatted as currency.</summary>
    public object[] Values() => [Currency.currency(price), count.ToString(System.Globalization.CultureInfo.InvariantCulture), Currency.currency(total)];
}

/// <summary>Keeps a till's line in step with what the shop has selected, in the player's language.</summary>
public sealed class TillLine : MonoBehaviour
{
    public Func<TillSum> sum = () => TillSum.Owned;
    private TillSum? _shown;

    public override void OnEnable() => _shown = null;

    public override void LateUpdate()
    {
        var now = sum();
        if (now == _shown || GetComponent<LocalizedText>() is not { } label) return;
        _shown = now;
        label.Set(now.key, now.Values());
    }
}
