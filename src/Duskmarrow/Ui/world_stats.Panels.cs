using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Main panels by number.</summary>
    public List<GameObject> ui_arr = new();
    /// <summary>Sub-panels by number, shown inside the NPC dialogue or the repair dialogue.</summary>
    public List<GameObject> ui_arr_sub = new();
    /// <summary>1 while a panel is open, 0 after one closed; the back key reads it.</summary>
    public int ui_navi;
    /// <summary>Interface sounds by number.</summary>
    public List<AudioClip> sound_menu = new();
    public List<GameObject> help_tab = new();
    public List<GameObject> help_tab_btn = new();
    /// <summary>Alternative layouts of the heads-up display.</summary>
    public List<GameObject> interface_arr = new();
    public GameObject? drinkbtn;
    public GameObject? new_zombie_alarm;

    public void ui_enter(int a)
    {
        // A panel that must be answered stays until it is: nothing opened over it may close it away.
        if (a >= Panels.FirstClosingOthers && !MustAnswer(a) && AnswerPending()) return;
        if (a >= Panels.FirstClosingOthers) ui_clear();
        // A panel the game opens by itself (a collapse, a new form, a reward) is heard as one the player opens.
        if (a >= Panels.FirstClosingOthers && a != Panels.NoPanel && EngineHost.current is { soundThisFrame: false }) sound_play(MenuSounds.Open);
        switch (a)
        {
            case Panels.Bag:
                ShowPanel(Panels.Bag); ShowPanel(Panels.Pocket); ShowPanel(Panels.BagFrame);
                check_inven_button(0);
                break;
            case Panels.Pocket:
                ShowPanel(Panels.Pocket); ShowPanel(Panels.BagFrame);
                check_inven_button(1);
                break;
            case Panels.JunkShop:
                ShowPanel(Panels.JunkShop); ShowPanel(Panels.Bag);
                check_invenprice();
                break;
            case Panels.Status:
                ShowPanel(Panels.Status);
                h.script._player_stats.check_player_stats();
                break;
            case Panels.NoPanel:
                break;
            default:
                ShowPanel(a);
                if (a == Panels.CartShop) h.script._store_stats.check_sot_button();
                if (IsShop(a)) ShowPanel(Panels.Pocket);
                break;
        }
        ui_navi = 1;
    }

    public void ui_exit(int a)
    {
        // A running fight is ended only by its own close, which stops its routine first; hiding the
        // panel under it would leave the enemy striking an unseen fight.
        if (a == Panels.Battle && h.script._battle.battle_onoff) return;
        HidePanel(a);
        if (a is >= Panels.Bag and <= Panels.JunkShop)
        {
            HidePanel(Panels.Bag); HidePanel(Panels.Pocket); HidePanel(Panels.BagFrame);
            // The drop question belongs to the bag: it goes with it, so no answer can come after.
            h.script._store_stats.ask_drop_no();
        }
        else if (IsShop(a)) HidePanel(Panels.Pocket);
        if (a >= Panels.FirstClosingOthers) ui_navi = 0;
    }

    public void ui_clear()
    {
        for (int i = 0; i < ui_arr.Count; i++) ui_exit(i);
    }

    /// <summary>
    /// The back key: closes what is open, or asks about leaving when nothing is. The collapse and the
    /// night out stop the clock and hold the man until their button is pressed, so it leaves them be.
    /// </summary>
    public void ui_back()
    {
        // The rate prompt lies over every panel, the ones to be answered too, so it is the first to close.
        if (TopUIController.Instance?.Back() == true) return;
        if (AnswerPending()) return;
        if (ui_navi != 0) ui_clear();
        else ui_enter_with_sound(Panels.QuitPrompt);
    }

    /// <summary>Panels only their own button closes: the day cannot go on without that answer.</summary>
    public static bool MustAnswer(int a) => a is Panels.Collapse or Panels.NightOut;

    /// <summary>True while a panel that must be answered is on screen, or a fight runs.</summary>
    public bool AnswerPending() => IsShown(Panels.Collapse) || IsShown(Panels.NightOut) || h.script._battle.battle_onoff;

    /// <summary>True while any main panel or the rate prompt is on screen; the action key rests then.</summary>
    public bool AnyPanelOpen()
    {
        foreach (var p in ui_arr) if (p.activeSelf) return true;
        return TopUIController.Instance?.isShowing == true;
    }

    public void ui_enter_with_sound(int a)
    {
        NativeBridge.Call("hapticFeedback", "");
        sound_play(MenuSounds.Open);
        ui_enter(a);
        if (a != Panels.Diary) return;
        new_zombie_alarm?.SetActive(false);
        if (singletone.Instance.On_tutorial == 5)
        {
            var tuto = h.script._tuto;
            if (tuto.tutorial_arr.Count > 5) tuto.tutorial_arr[5].tuto_completed = 1;
            effect_success();
            tuto.check_tutorial();
            locks?.SetActive(false);
            gooutGo?.SetActive(true);
            var prefs = EngineHost.current!.platform.prefs;
            prefs.SetInt("unlock", 1);
            prefs.Save();
        }
    }

    public void ui_enter_with_talk(int a)
    {
        NativeBridge.Call("hapticFeedback", "");
        sound_play(MenuSounds.Talk);
        ui_enter(a);
    }

    public void ui_exit_with_sound(int a)
    {
        NativeBridge.Call("hapticFeedback", "");
        sound_play(MenuSounds.Close);
        ui_exit(a);
    }

    public void ui_sub_enter(int a)
    {
        foreach (var s in ui_arr_sub) s.SetActive(false);
        if (a >= 0 && a < ui_arr_sub.Count) ui_arr_sub[a].SetActive(true);
    }

    public void sound_play(int a)
    {
        if (a < 0 || a >= sound_menu.Count) return;
        gameObject.GetComponent<AudioSource>()?.PlayOneShot(sound_menu[a]);
    }

    public void btn_help_tab(int a)
    {
        foreach (var p in help_tab) p.SetActive(false);
        foreach (var t in help_tab_btn) t.SetActive(false);
        if (a >= 0 && a < help_tab.Count) help_tab[a].SetActive(true);
        if (a >= 0 && a < help_tab_btn.Count) help_tab_btn[a].SetActive(true);
        sound_play(MenuSounds.Select);
    }

    public void interface_btn(int a)
    {
        switch (a)
        {
            case 0: ShowLayout(1); break;
            case 1: ShowLayout(2); break;
            case 2: ui_clear(); break;
        }
    }

    private void ShowLayout(int n)
    {
        foreach (var l in interface_arr) l.SetActive(false);
        if (n < interface_arr.Count) interface_arr[n].SetActive(true);
    }

    // The shops sell into the pocket, so the pocket stands beside them.
    private static bool IsShop(int a) => a is Panels.Store or Panels.Stall or Panels.MagicStore or Panels.Store2;

    private bool IsShown(int a) => a >= 0 && a < ui_arr.Count && ui_arr[a].activeSelf;

    private void ShowPanel(int a)
    {
        if (a >= 0 && a < ui_arr.Count) ui_arr[a].SetActive(true);
    }

    private void HidePanel(int a)
    {
        if (a >= 0 && a < ui_arr.Count) ui_arr[a].SetActive(false);
    }
}
