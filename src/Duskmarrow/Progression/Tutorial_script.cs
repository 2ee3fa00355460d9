using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The tutorial steps and the repairable machines.</summary>
public partial class Tutorial_script : MonoBehaviour
{
    /// <summary>The number of steps; <c>On_tutorial</c> at this value means the tutorial is finished.</summary>
    public const int Steps = 8;
    public const int Finished = Steps;
    /// <summary>While the current step is at most this one, the wife is kept fed and watered.</summary>
    public const int FeedsWifeUpTo = 5;
    public const int MachinesStep = 3;
    public const int VaccineStep = 4;
    public const int DiaryStep = 5;
    public const int SaleStep = 6;
    public const int TravelStep = 7;
    public const float FullNeed = 100f;
    public const long MachinesGoldFloor = 15000;
    public const int MachinesDrugFloor = 200;
    public const long SaleReward = 1000;
    public const string StepsKey = "Tuto_completed";
    public const string FirstTimeKey = "first_time";

    public GameObject? tutorial_frame_object;
    public GameObject? tuto_7_sign_sub;
    public string onTutString = TutorialState.StepKey;
    public bool shouldSkipLastTut;
    public GameObject? btnAniGo;
    public GameObject? playFiger;

    public override void Awake()
    {
        var s = singletone.Instance;
        shouldSkipLastTut = s.On_tutorial > 0;
        s.On_tutorial = SecurityPlayerPrefs.GetInt(onTutString, 0);
    }

    /// <summary>Re-evaluates the tutorial after a step is done: shows the current step's pointers, pays the
    /// steps that pay, saves the steps and ends the tutorial after the last one.</summary>
    public void check_tutorial()
    {
        var s = singletone.Instance;
        var w = h.script._world;
        if (s.On_tutorial <= FeedsWifeUpTo) FeedWife(w);

        if (s.On_tutorial == TravelStep && Done(TravelStep))
        {
            tuto_7_sign_sub?.SetActive(false);
            if (!shouldSkipLastTut) w.ui_enter(Panels.TutorialEnd);
            Finish();
            tutorial_frame_object?.SetActive(false);
        }

        if (s.On_tutorial >= Finished)
        {
            tutorial_frame_object?.SetActive(false);
            foreach (var step in tutorial_arr) step.sign_object?.SetActive(false);
            tuto_7_sign_sub?.SetActive(false);
        }
        else Walk(s, w);

        check_repair_machine();
        SecurityPlayerPrefs.SetString(StepsKey, string.Join(",", tutorial_arr.Select(t => t.tuto_completed)));
        SecurityPlayerPrefs.SetInt(onTutString, s.On_tutorial);
        SecurityPlayerPrefs.Save();
    }

    private void Walk(singletone s, world_stats w)
    {
        FeedWife(w);
        w.InitLocksAndTujian();
        tutorial_frame_object?.SetActive(true);
        // The step the player stood at before this check: a reward is paid only by the check that moves past its step.
        int before = s.On_tutorial;
        for (int i = 0; i < tutorial_arr.Count; i++)
        {
            var step = tutorial_arr[i];
            if (step.tuto_completed == 1)
            {
                step.tuto_object?.SetActive(false);
                step.sign_object?.SetActive(false);
                step.complete_bar?.SetActive(true);
                if (DoneAction(i, before, w)) return;
                continue;
            }
            for (int j = 0; j <= i; j++)
            {
                foreach (var o in tutorial_arr[j].hideObjects) o.SetActive(false);
                foreach (var o in tutorial_arr[j].showObjects) o.SetActive(true);
            }
            s.On_tutorial = i;
            step.tuto_object?.SetActive(true);
            step.sign_object?.SetActive(true);
            step.complete_bar?.SetActive(false);
            if (i == TravelStep) tuto_7_sign_sub?.SetActive(true);
            return;
        }
    }

    /// <summary>The action of a done step as the walk passes it; true when it ended the tutorial.</summary>
    private bool DoneAction(int i, int before, world_stats w)
    {
        switch (i)
        {
            case MachinesStep:
                if (w.gold <= MachinesGoldFloor) w.gold = MachinesGoldFloor;
                if (w.drug <= MachinesDrugFloor) w.drug = MachinesDrugFloor;
                FeedWife(w);
                w.check_moneyData();
                return false;
            case VaccineStep:
                tutorial_arr[i].otherUseObject?.SetActive(false);
                return false;
            case SaleStep:
                // Paid once: by the check that completes the sale, never again at later checks or starts.
                if (before > SaleStep) return false;
                w.gold += SaleReward;
                w.check_moneyData();
                return false;
            case TravelStep:
                tuto_7_sign_sub?.SetActive(false);
                if (!shouldSkipLastTut) w.ui_enter(Panels.TutorialEnd);
                Finish();
                tutorial_frame_object?.SetActive(false);
                return true;
            default:
                return false;
        }
    }

    private bool Done(int step) => step < tutorial_arr.Count && tutorial_arr[step].tuto_completed == 1;

    private static void FeedWife(world_stats w)
    {
        w.zombie_food = FullNeed;
        w.zombie_water = FullNeed;
    }

    private void Finish()
    {
        var s = singletone.Instance;
        s.first_time = 1;
        s.On_tutorial = Finished;
        SecurityPlayerPrefs.SetInt(FirstTimeKey, s.first_time);
        SecurityPlayerPrefs.SetInt(onTutString, s.On_tutorial);
        SecurityPlayerPrefs.Save();
    }
}
