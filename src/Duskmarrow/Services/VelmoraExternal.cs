using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The bridge to the app's own activity: purchases, toasts and quitting go out, purchase results come back.</summary>
public sealed class VelmoraExternal : MonoBehaviour
{
    public const string BuyMethod = "BuyProduct";
    public const string ToastMethod = "ShowToast";
    public const string QuitMethod = "QuitGame";
    public const string GiftLog = "java回调android";

    private static void CallActivity(string method, string arg) => EngineHost.current?.platform.activity.Call(method, arg);

    public void BuyProduct(string arg) => CallActivity(BuyMethod, arg);
    public void ShowToast(string arg) => CallActivity(ToastMethod, arg);
    public void QuitGame() => CallActivity(QuitMethod, "");

    /// <summary>Product data are not fetched.</summary>
    public void GetProducts() { }

    /// <summary>The activity's word that a purchase went through. Only the product asked for is paid, and once.</summary>
    public void PurchaseComplete(string _args)
    {
        AdsManager.Log(string.Format("=========== the args is {0} ========== ", _args));
        var world = h.script._world;
        if (!world.PayPurchase(_args)) return;
        if (_args.StartsWith("duskmarrow.gift", StringComparison.Ordinal)) AdsManager.Log(GiftLog);
    }

    /// <summary>The activity's word that the attempt is over, whatever came of it.</summary>
    public void HidePurchaseLoading(string _args) => h.script._world.EndPurchase();
}
