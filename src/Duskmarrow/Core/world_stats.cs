using System.Collections;
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The main controller: state, clock, panels and saves. Each subsystem adds its fields and operations in its own folder.</summary>
public partial class world_stats : MonoBehaviour
{
    public float i_width;
    public float i_height;
    public float Device_resolution;
    public GameObject cam = null!;
    public GameObject player = null!;
    public int cameralimit_stats;
    public RectTransform BelowButtons = null!;
    public RectTransform TopButtons = null!;
    public RectTransform SubUI = null!;
    public long Interval;
    public int focusCount;
    public bool isPurchasing;
    public bool isShowAppInPurchase;
    public List<GameObject> appInPurchaseButtons = new();

    public override void Awake()
    {
        if (SecurityPlayerPrefs.GetString("ShowAppInPurchase", "NO") == "YES")
        {
            isShowAppInPurchase = true;
            StartCoroutine(ShowAppInPurchaseButtons());
        }
        Application.targetFrameRate = 30;
        i_width = Screen.width;
        i_height = Screen.height;
        Device_resolution = i_width / i_height;
        StartNetworkTime();
    }

    private IEnumerator ShowAppInPurchaseButtons()
    {
        // Asked for as the controller is created, before the interface that holds the buttons is built.
        yield return null;
        foreach (var b in appInPurchaseButtons) b.SetActive(true);
    }

    public override void Start()
    {
        StartCoroutine("Start_List");
        h.script._AD.reward_num = RewardCodes.Return;
        h.script._AD.ShowInterstitialAds();
    }

    public override void Update()
    {
        if (cameralimit_stats == 0) FollowPlayer();
        // A full-screen dialog takes the back key for itself, and so does a controls page listening for a key.
        if (BackKeyPressed() && !FullScreenDialogBase.AnyShown() && !(purchaseLoading?.activeSelf ?? false) && !RebindPage.AnyTakesBack()) ui_back();
    }

    /// <summary>The camera's height above the man, by the screen's aspect ratio.</summary>
    public static float CameraOffset(float deviceResolution) => deviceResolution switch
    {
        < 1.4f => 0.32f,
        <= 1.61f => 0.28f,
        _ => 0.18f,
    };

    private void FollowPlayer()
    {
        var p = player.transform.position;
        cam.transform.position = new Vector3(p.X, p.Y + CameraOffset(Device_resolution), 0);
    }

    // The phone's back key; on the desktop Esc and a gamepad's B stand for it.
    private static bool BackKeyPressed() => Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.GamepadB);

    public void btn_app_quit() => Application.Quit();

    // Set once the start-up has loaded every record: before that the values in memory are not the
    // player's, and saving them on leaving would overwrite his game with the defaults.
    private bool _recordsLoaded;

    // Set from a recorded leaving until its resume, so the time away is applied once: a second pause
    // keeps the first time of leaving, a resume with no pause before it applies nothing, and a quit
    // while paused leaves the pause's save (and its time of leaving) for the next start to apply.
    private bool _away;

    internal void RecordsLoaded() => _recordsLoaded = true;

    public override void OnApplicationPause(bool paused)
    {
        if (!_recordsLoaded) return;
        if (paused)
        {
            if (_away) return;
            _away = true;
            SaveOnLeaving();
            return;
        }
        if (!_away) return;
        _away = false;
        singletone.Instance.Check_time_GM();
        Load_playerdata_sub();
        Load_playerhelthdata();
        Load_systemdata();
        Load_zombie_stats();
        check_PlayerhelthData();
        time_reward();
    }

    public override void OnApplicationQuit()
    {
        if (_recordsLoaded && !_away) SaveOnLeaving();
    }

    private void SaveOnLeaving()
    {
        singletone.Instance.Check_lasttime_GM();
        check_moneyData();
        Save_playerhelthdata();
        Save_zombie_changing();
        Save_systemdata();
    }

    public override void OnApplicationFocus(bool focused)
    {
        if (isPurchasing) return;
        int now = GameClock.UnixNow32;
        var prefs = EngineHost.current!.platform.prefs;
        if (focusCount % 2 == 0)
        {
            prefs.SetInt("FirstFocus", now);
        }
        else
        {
            int first = prefs.GetInt("FirstFocus", now);
            if ((long)now - first > 60)
            {
                h.script._AD.reward_num = RewardCodes.Return;
                h.script._AD.ShowRewardedAd();
            }
        }
        focusCount++;
    }
}
