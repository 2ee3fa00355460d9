using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The bridge to the app's own activity: purchases, toasts and quitting go out, purchase results come back.</summary>
public sealed class VelmoraExternal : MonoBehaviour
{
    public const string BuyMethod = "BuyProduct";
    public const string ToastMethod = "ShowToast";
    public const string QuitMethod = "QuitGame";

    private static void CallActivity(string method, string arg) => EngineHost.current?.platform.activity.Call(method, arg);

    public void BuyProduct(string arg) => CallActivity(BuyMethod, arg);
    public void ShowToast(string arg) => CallActivity(ToastMethod, arg);
    public void QuitGame() => CallActivity(QuitMethod, "");

    /// <summary>Product data are not fetched.</summary>
    public void GetProducts() { }
}
