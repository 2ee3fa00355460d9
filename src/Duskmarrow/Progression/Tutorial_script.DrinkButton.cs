using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class Tutorial_script
{
    /// <summary>How long the reveal waits before the drink button appears.</summary>
    public const float DrinkRevealDelay = 3f;

    /// <summary>Reveals the drink button a moment after the first long fight with a piece of junk.</summary>
    public void AddTuto()
    {
        btnAniGo?.SetActive(true);
        playFiger?.SetActive(false);
        StartCoroutine(ShowDrinkBtn());
    }

    private IEnumerator ShowDrinkBtn()
    {
        yield return new WaitForSeconds(DrinkRevealDelay);
        btnAniGo?.SetActive(false);
        h.script._world.drinkbtn?.SetActive(true);
    }
}

public partial class Tutorial_script
{
    /// <summary>The end of a vaccine brew: while the tutorial waits for it, it completes the step (the wife's change reveals the diary's button).</summary>
    public void VaccineBrewed()
    {
        if (singletone.Instance.On_tutorial != VaccineStep) return;
        if (tutorial_arr.Count > VaccineStep) tutorial_arr[VaccineStep].tuto_completed = 1;
        check_tutorial();
    }
}
