/*
 * Sells diamond packs and gifts through the app's activity and decides which gift offer is on
 * show. Buy records the wanted product and sends it out through the bridge; the answer returns as
 * PayPurchase, which pays only that product, and then EndPurchase, which frees the way for the
 * next purchase. Each gift's payout saves the player's progress in the plain store, hides the gift
 * buttons and starts a pause, after which InitGiftCode reads that progress and picks the next
 * offer.
 */
using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>
    /// These ids go out to the activity and must come back unchanged, since PayPurchase compares
    /// them exactly. VelmoraExternal also recognises gifts by the shared duskmarrow.gift prefix.
    /// </summary>
    public const string ProductGems100 = "duskmarrow.gems100";
    public const string ProductGems3000 = "duskmarrow.gems3000";
    public const string ProductGift1 = "duskmarrow.gift1";
    public const string ProductGift2 = "duskmarrow.gift2";
    public const string ProductGift3 = "duskmarrow.gift3";
    /// <summary>
    /// Stored index into giftBtn of the offer to show: 0 at first, 1 after the first gift, 2 once
    /// the second has been bought often enough.
    /// </summary>
    public const string GiftCodeKey = "giftcode";
    public const string SixDollarCountKey = "SixDollarPurchaseCount";
    /// <summary>
    /// Set to 1 by the largest gift; from then on InitGiftCode shows no offer, whatever the gift
    /// code says.
    /// </summary>
    public const string PurchaseAllKey = "PurchaseAll";
    public const int SixDollarPurchases = 2;
    public const float GiftPause = 300f;
    public const int GiftCount = 3;
    /// <summary>The stall positions whose items the largest gift brings.</summary>
    public static readonly int[] Gift3StallItems = [7, 9];
    public const float DotReturnSeconds = 120f;

    /// <summary>The bridge to the app's activity.</summary>
    public VelmoraExternal external = null!;
    public GameObject? purchaseLoading;
    public int giftCode;
    public List<GameObject> giftBtn = new();
    public GameObject? dotInButton;
    public GameObject? dotInADs;

    /// <summary>The product asked for and not yet paid; only its completion pays.</summary>
    public string? pendingProduct { get; private set; }

    /// <summary>
    /// Code 0 plays an advertisement for diamonds, 1 and 2 start purchases, and any other code does
    /// nothing.
    /// </summary>
    public void BuyDiaInStore(int _cord)
    {
        switch (_cord)
        {
            case 0:
                dotInButton?.SetActive(false);
                dotInADs?.SetActive(false);
                // Stops a wait still running from an earlier press, so the badges return 120
                // seconds after the latest one.
                StopCoroutine(nameof(IEShowDot));
                StartCoroutine(nameof(IEShowDot), IEShowDot());
                // ShowRewardedAd takes no argument, so the reward has to be chosen before it is
                // called.
                h.script._AD.reward_num = RewardCodes.Diamonds;
                h.script._AD.ShowRewardedAd();
                break;
            case 1: Buy(ProductGems100); break;
            case 2: Buy(ProductGems3000); break;
        }
    }

    public void GetGift(int _cord)
    {
        switch (_cord)
        {
            case 0: Buy(ProductGift1); break;
            case 1: Buy(ProductGift2); break;
            case 2:
                // The pack's two items need their slots: refused now rather than lost after the payment.
                if (FreePocketSlots() < Gift3StallItems.Length)
                {
                    effect_systemtext(Messages.PocketFull);
                    return;
                }
                Buy(ProductGift3);
                break;
        }
    }

    private void Buy(string product)
    {
        // One attempt at a time: the flag stays set until EndPurchase, even after the product has
        // been paid.
        if (isPurchasing) return;
        purchaseLoading?.SetActive(true);
        isPurchasing = true;
        pendingProduct = product;
        // Called last because the answer can arrive inside this call: with no scene, the test
        // store ends the attempt at once. State set afterwards would undo that and leave the
        // purchase open.
        external.BuyProduct(product);
    }

    /// <summary>Pays the completed product if it is the one asked for, once; any other completion pays nothing.</summary>
    public bool PayPurchase(string product)
    {
        if (pendingProduct == null || product != pendingProduct) return false;
        // Cleared before the payout, so the same completion arriving twice pays once.
        pendingProduct = null;
        switch (product)
        {
            case ProductGems100: BuyDia200CallBack(); break;
            case ProductGems3000: BuyDia3000CallBack(); break;
            case ProductGift1: GetOneDollarGiftCallBack(); break;
            case ProductGift2: GetSixDollarGiftCallBack(); break;
            case ProductGift3: GetSixtyDollarGiftCallBack(); break;
            default: return false;
        }
        return true;
    }

    /// <summary>The attempt is over, paid or not: a completion arriving later pays nothing.</summary>
    public void EndPurchase()
    {
        isPurchasing = false;
        pendingProduct = null;
        purchaseLoading?.SetActive(false);
    }

    /// <summary>
    /// Hides only the panel; isPurchasing is left for EndPurchase to clear.
    /// </summary>
    public void HideLoadingPanel() => purchaseLoading?.SetActive(false);

    /// <summary>
    /// The amounts paid are set here: ProductGems100 brings 200 diamonds and ProductGems3000 brings
    /// 3000.
    /// </summary>
    public void BuyDia200CallBack() => DiamondPack(200);
    public void BuyDia3000CallBack() => DiamondPack(3000);

    private void DiamondPack(int diamonds)
    {
        dia += diamonds;
        check_moneyData();
        effect_success();
        HideLoadingPanel();
        effect(Effects.Diamond);
        ui_clear();
    }

    public void GetOneDollarGiftCallBack()
    {
        dia += 500;
        check_moneyData();
        effect_success();
        HideLoadingPanel();
        ui_exit_with_sound(Panels.GiftPack1);
        // Makes the second gift the next offer, shown when the pause ends.
        Plain.SetInt(GiftCodeKey, 1);
        Plain.Save();
        GiftPauseThenOffer();
        HideGiftButtons();
    }

    public void GetSixDollarGiftCallBack()
    {
        dia += 1500;
        check_moneyData();
        effect_success();
        HideLoadingPanel();
        ui_exit_with_sound(Panels.GiftPack2);
        // The count is read before this purchase is added. The first purchase stores 1, the second
        // stores 2, and the third finds 2 and moves the offer on to the largest gift.
        int bought = Plain.GetInt(SixDollarCountKey, 0);
        if (bought == SixDollarPurchases) Plain.SetInt(GiftCodeKey, 2);
        else Plain.SetInt(SixDollarCountKey, bought + 1);
        Plain.Save();
        HideGiftButtons();
        GiftPauseThenOffer();
    }

    public void GetSixtyDollarGiftCallBack()
    {
        dia += 10000;
        gold += 100_000_000;
        drug += 10_000_000;
        check_moneyData();
        effect_success();
        // Each item needs a pocket slot; GetGift checked for two free ones before the purchase
        // began.
        foreach (int position in Gift3StallItems) h.script._store_stats.buy_stall_item(position);
        HideLoadingPanel();
        ui_exit_with_sound(Panels.GiftPack3);
        Plain.SetInt(PurchaseAllKey, 1);
        Plain.Save();
        HideGiftButtons();
        GiftPauseThenOffer();
    }

    private const string GiftPauseRoutine = "GiftPause";

    /// <summary>
    /// Restarts the 300-second pause under one name, so a newer gift replaces an older wait and
    /// only the latest brings the offer back.
    /// </summary>
    private void GiftPauseThenOffer()
    {
        StopCoroutine(GiftPauseRoutine);
        StartCoroutine(GiftPauseRoutine, OfferAfterPause());
    }

    private IEnumerator OfferAfterPause()
    {
        yield return new WaitForSeconds(GiftPause);
        InitGiftCode();
    }

    /// <summary>Chooses which of the three gift offers to show from the gifts already bought.</summary>
    public void InitGiftCode()
    {
        // On the first run the key is missing, so 0 is written and the first gift is offered.
        if (Plain.HasKey(GiftCodeKey)) giftCode = Plain.GetInt(GiftCodeKey, 0);
        else
        {
            giftCode = 0;
            Plain.SetInt(GiftCodeKey, 0);
            Plain.Save();
        }
        if (Plain.GetInt(PurchaseAllKey, 0) == 1) HideGiftButtons();
        else InitGiftBtn(giftCode);
    }

    /// <summary>
    /// Hides all the buttons first, so at most one offer shows. An index outside giftBtn, such as
    /// one from a damaged record, shows none.
    /// </summary>
    public void InitGiftBtn(int _num)
    {
        HideGiftButtons();
        if (_num >= 0 && _num < giftBtn.Count) giftBtn[_num].SetActive(true);
    }

    public void HideGiftButtons()
    {
        foreach (var b in giftBtn) b.SetActive(false);
    }

    /// <summary>Asks the store for its products at start-up.</summary>
    public void InitPurchase() => external.GetProducts();

    /// <summary>The badges come back two minutes after the free diamonds were taken.</summary>
    public IEnumerator IEShowDot()
    {
        yield return new WaitForSeconds(DotReturnSeconds);
        dotInButton?.SetActive(true);
        dotInADs?.SetActive(true);
    }

    /// <summary>
    /// Counts slots whose stats is 0, looking no further than GetShoreLength or the end of the
    /// pocket list. With a length of 8 and 12 entries, only the first 8 count; if 7 are taken the
    /// result is 1, and GetGift refuses the largest gift.
    /// </summary>
    private int FreePocketSlots()
    {
        var pocket = h.script._inven_stats.pocket_arr;
        int n = Math.Min(h.script._store_stats.GetShoreLength(), pocket.Count);
        int free = 0;
        for (int i = 0; i < n; i++) if (pocket[i].stats == 0) free++;
        return free;
    }
}
