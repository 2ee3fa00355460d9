using System.Collections;
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>True once the last start-up step has run: the records are loaded and the clock is started.</summary>
    public bool startUpDone { get; private set; }

    /// <summary>The start-up of the main scene: five steps, one per frame, each reading what the earlier ones loaded.</summary>
    public IEnumerator Start_List()
    {
        var r = h.script;

        FitScreen();
        SetLanguage();
        InitLocksAndTujian();
        InitWatchCode();
        if (isShowAppInPurchase) InitGiftCode();
        InitShowDrinkBtn();
        InitPurchase();
        singletone.Instance.Check_time_GM();
        check_sound();
        check_BGM();
        check_window(atStart: true);
        Load_playerdata();
        yield return new WaitForEndOfFrame();

        Load_invendata();
        Load_poketdata();
        Load_questdata();
        Load_machinedata();
        Load_zombiedata();
        Load_playerhelthdata();
        r._tuto.Load_tuto_completed();
        yield return new WaitForEndOfFrame();

        Load_systemdata();
        effect_start();
        Load_zombie_stats();
        r._player_stats.check_player_level();
        r._player_stats.check_player_stats();
        check_pocket();
        check_inven();
        check_cart();
        yield return new WaitForEndOfFrame();

        day_reset();
        r._quest.check_all_quest();
        check_moneyData();
        check_PlayerhelthData();
        check_machine();
        RecordsLoaded();
        yield return new WaitForEndOfFrame();

        StartCoroutine("time_status");
        StartCoroutine("attack");
        time_reward();
        if (singletone.Instance.first_time == 0)
        {
            // The welcome opens once: the first check below stores the step, and a later start finds it.
            if (singletone.Instance.On_tutorial == 0 && !TutorialState.Begun(r._tuto.onTutString)) ui_enter(Panels.TutorialOpening);
            r._tuto.Load_tuto_completed();
            r._tuto.check_tutorial();
        }
        coins_time = 180;
        StartCoroutine("coinsCountTimer");
        startUpDone = true;
        // Said once: the next save writes readable entries, and the check stays quiet from then on.
        if (GameContext.Running?.foreignSaveKept != null) effect_systemtext(Messages.ForeignSave);
    }

    /// <summary>
    /// On very wide phone screens the button bars and the sub-panel layer shrink a little so nothing is cut
    /// off by rounded corners or a notch. A desktop window has neither: there the bars keep to its edges.
    /// </summary>
    public void FitScreen()
    {
        if (EngineHost.current is not { isMobile: true }) return;
        if ((double)Device_resolution <= 1.99) return;
        BelowButtons.anchoredPosition = new Vector2(0, -14);
        BelowButtons.localPosition = new Vector3(0, -14, 0);
        BelowButtons.localScale = new Vector3(0.9f, 0.9f, 1);
        TopButtons.localPosition = new Vector3(0, 5, 0);
        TopButtons.anchoredPosition = new Vector2(0, 5);
        TopButtons.sizeDelta = new Vector2(0, 10);
        TopButtons.localScale = new Vector3(0.9f, 0.9f, 1);
        SubUI.localScale = new Vector3(0.9f, 0.9f, 1);
    }
}
