/*
 * Couples a step's completion value with its texts and scene objects; the two lists start empty,
 * the single references null.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>One tutorial step.</summary>
public class tutorial
{
    public GameObject? tuto_object;
    public Text? plan_title;
    public Text? plan;
    public int tuto_completed;
    public GameObject? complete_bar;
    public GameObject? sign_object;
    public List<GameObject> hideObjects = new();
    public List<GameObject> showObjects = new();
    public GameObject? otherUseObject;
}
