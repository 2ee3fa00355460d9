using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class Tutorial_script
{
    /// <summary>How long the reveal waits before the drink button appears.</summary>
    public const float DrinkRevealDelay = 3f;

    /// <summary>Reveals the drink button a moment after the first long fight with a piece of junk.</summary>
    public void AddTuto() => StartCoroutine(ShowDrinkBtn());

    private IEnumerator ShowDrinkBtn()
    {
        yield return new WaitForSeconds(DrinkRevealDelay);
        h.script._world.drinkbtn?.SetActive(true);
    }
}
