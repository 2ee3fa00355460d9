/*
 * Plays the phone's part on the desktop: calls sent out by VelmoraExternal arrive in
 * TestStoreActivity.Call, which opens the test store, shows a toast or asks the engine to quit.
 * For a purchase, TestStoreDialog keeps the product from Offer until a button ends it, then
 * answers through the running world's bridge. A paid end sends PurchaseComplete first and
 * HidePurchaseLoading second, and that order decides whether the purchase is paid. Dialog and
 * toast are each built on first use, then found again by root name and reused.
 */
using System.Numerics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// The desktop's stand-in for the phone app's activity. "BuyProduct" opens the local test store, which
/// takes no payment and answers through the bridge's callbacks as the phone's store would; "ShowToast"
/// shows a toast; "QuitGame" quits.
/// </summary>
public sealed class TestStoreActivity(ILog log) : IAppActivity
{
    public void Call(string method, string argument)
    {
        // TrimEnd drops the space left over when the argument is empty, as it is for QuitGame.
        log.Line($"[Activity] {method} {argument}".TrimEnd());
        switch (method)
        {
            case VelmoraExternal.BuyMethod:
                // Without an active scene there is no dialog to answer later, so the attempt is
                // ended here. Otherwise isPurchasing would stay set in the world and Buy would
                // refuse every later purchase.
                if (TestStoreDialog.Ensure() is { } store) store.Offer(argument);
                else Bridge()?.HidePurchaseLoading("no store");
                break;
            case VelmoraExternal.ToastMethod: Toast.Show(argument); break;
            case VelmoraExternal.QuitMethod: EngineHost.current?.RequestQuit(); break;
        }
    }

    /// <summary>
    /// Looked up afresh on each call, so an answer goes to the game running now. It is null when no
    /// game runs, and callers then drop their answer.
    /// </summary>
    internal static VelmoraExternal? Bridge() => GameContext.Running?.script?._world.external;
}

/// <summary>The test store's dialog: clearly no shop, one button that completes the purchase for nothing, one that cancels it.</summary>
public sealed class TestStoreDialog : FullScreenDialogBase
{
    public const string Root = "test_store";
    public const string Cancelled = "cancelled";
    public const string Completed = "completed";
    /// <summary>
    /// Below the toast's 120, so a toast is drawn over an open store.
    /// </summary>
    private const int SortingOrder = 110;

    /// <summary>
    /// The product on offer, and also the mark that a purchase is open: set by Offer, cleared by
    /// End, null in between.
    /// </summary>
    private string? _product;
    public Text? productLine;

    public string? offered => _product;

    /// <summary>
    /// Returns the dialog already built, or builds one. Null means there is no active scene to hold
    /// it, and the caller must then answer the purchase itself.
    /// </summary>
    public static TestStoreDialog? Ensure()
    {
        if (GameObject.FindAny(Root)?.GetComponent<TestStoreDialog>() is { } d) return d;
        return Scene.active == null ? null : Build();
    }

    private static TestStoreDialog Build()
    {
        var root = new GameObject(Root, ui: true);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var bg = UiKit.Fill(root.transform, Root + "_dim");
        UiKit.Backdrop(bg, new Color(0.06f, 0.05f, 0.09f, 0.8f), 0);
        var group = bg.gameObject.AddComponent<CanvasGroup>();
        var window = UiKit.Fill(root.transform, Root + "_window");
        var frame = UiKit.Pinned(window, Root + "_frame", new Vector2(0.5f), Vector2.Zero, new Vector2(720, 440));
        var face = UiKit.Card(frame, UiKit.PaperLight);
        // Added before the buttons are made, because they take this instance's Confirm and Cancel
        // as their handlers.
        var d = root.AddComponent<TestStoreDialog>();

        // Hazard stripes along the top: this is no shop.
        var banner = UiKit.Rect(face, Root + "_banner", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(-36, 70));
        UiKit.Backdrop(banner, UiKit.Ochre, 12).raycastTarget = false;
        // The stripes start at 12 and step by 48, so the last of the 14 sits at 12 + 13 * 48 =
        // 636. Each is 20 wide, which leaves gaps of 28.
        for (int i = 0; i < 14; i++)
        {
            var stripe = UiKit.Pinned(banner, $"{Root}_stripe_{i}", new Vector2(0, 0.5f), new Vector2(12 + i * 48, 0), new Vector2(20, 70));
            UiKit.Backdrop(stripe, new Color(0.17f, 0.13f, 0.2f, 0.22f), 0).raycastTarget = false;
        }
        UiKit.Localized(UiKit.Inset(banner, Root + "_title", 6), "teststore_title", 40, UiKit.Ink, bold: true);
        var note = UiKit.Rect(face, Root + "_note", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(-80, 80));
        UiKit.Localized(note, "teststore_note", 24, UiKit.Brick, bold: true).wrap = true;
        var product = UiKit.Rect(face, Root + "_product", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(0, -24), new Vector2(-80, 48));
        UiKit.Backdrop(product, UiKit.PaperShade, 12).raycastTarget = false;
        d.productLine = UiKit.Label(UiKit.Inset(product, Root + "_product_text", 6), "", 26, UiKit.Ink, bold: true);

        var buy = UiKit.Pinned(face, "btn_test_store_buy", new Vector2(0.5f, 0), new Vector2(-140, 30), new Vector2(330, 80));
        UiKit.TextButton(buy, UiKit.Teal, "teststore_buy", 24, d.Confirm);
        var cancel = UiKit.Pinned(face, "btn_test_store_cancel", new Vector2(0.5f, 0), new Vector2(190, 30), new Vector2(220, 80));
        UiKit.TextButton(cancel, UiKit.Brick, "teststore_cancel", 26, d.Cancel);

        d.background = group;
        d.window = window.gameObject;
        d.showWithPause = true;
        d.Prepare();
        return d;
    }

    /// <summary>
    /// Opens the dialog for one product and returns at once; the answer comes later from End, when
    /// a button is pressed.
    /// </summary>
    public void Offer(string product)
    {
        // One purchase at a time: a second ask while one is open ends as cancelled.
        if (_product != null) { TestStoreActivity.Bridge()?.HidePurchaseLoading(Cancelled); return; }
        _product = product;
        var texts = EngineHost.current!.platform.localization;
        // The teststore_product text is a format string that receives the product's title.
        // ProductKey turns the id into a text key first; an id it doesn't know is itself used as
        // the key.
        if (productLine != null) productLine.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, texts.Get("teststore_product"), texts.Get(ProductKey(product)));
        gameObject.transform.SetAsLastSibling();
        Show();
    }

    /// <summary>The product's shown name: the pack's or the gift's own title.</summary>
    public static string ProductKey(string product) => product switch
    {
        world_stats.ProductGems100 => "store_pack_small",
        world_stats.ProductGems3000 => "store_pack_large",
        world_stats.ProductGift1 => "ui_title_40",
        world_stats.ProductGift2 => "ui_title_41",
        world_stats.ProductGift3 => "ui_title_42",
        _ => product,
    };

    public override void Confirm() => End(paid: true);
    public override void Cancel() => End(paid: false);

    /// <summary>
    /// Both buttons finish here. The product is taken and cleared before the bridge is called, so a
    /// second press finds null and sends no second answer.
    /// </summary>
    private void End(bool paid)
    {
        var product = _product;
        _product = null;
        Hide();
        if (product == null) return;
        var bridge = TestStoreActivity.Bridge();
        // Must come before HidePurchaseLoading: that call ends in EndPurchase, which clears
        // pendingProduct, and PayPurchase would then refuse the product and pay nothing.
        if (paid) bridge?.PurchaseComplete(product);
        bridge?.HidePurchaseLoading(paid ? Completed : Cancelled);
    }
}

/// <summary>A short message at the bottom of the window that fades by itself.</summary>
public sealed class Toast : MonoBehaviour
{
    public const string Root = "toast";
    public const float Seconds = 2.5f;
    private const int SortingOrder = 120;
    public Text? label;
    /// <summary>
    /// Seconds the toast still has on screen, counted in unscaled time.
    /// </summary>
    private float _left;

    /// <summary>
    /// Reuses the one toast, so a new message replaces the text on screen and starts the 2.5
    /// seconds again; messages are not queued. Without an active scene the message is dropped.
    /// </summary>
    public static void Show(string text)
    {
        if (Scene.active == null) return;
        var toast = GameObject.FindAny(Root)?.GetComponent<Toast>() ?? Build();
        if (toast.label != null) toast.label.text = text;
        toast._left = Seconds;
        // Update switches the object off when time runs out, so a reused toast has to be switched
        // on again.
        toast.gameObject.SetActive(true);
    }

    private static Toast Build()
    {
        var root = new GameObject(Root, ui: true);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var plate = UiKit.Pinned(root.transform, Root + "_plate", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(640, 64));
        // The plate takes no pointer input, so buttons beneath it can still be pressed.
        UiKit.Backdrop(plate, new Color(0.17f, 0.13f, 0.2f, 0.88f), 32).raycastTarget = false;
        var t = root.AddComponent<Toast>();
        t.label = UiKit.Label(UiKit.Inset(plate, Root + "_text", 10), "", 24, UiKit.PaperLight);
        return t;
    }

    /// <summary>
    /// Unscaled time keeps the countdown going while the game is paused. At zero the whole object
    /// goes off in one step and is kept for the next Show.
    /// </summary>
    public override void Update()
    {
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0) gameObject.SetActive(false);
    }
}
