using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Lays a number effect out as one centred row: the plus sign, the digits shown, then the currency's picture.</summary>
public sealed class NumberRow : MonoBehaviour
{
    public GameObject? plus;
    public GameObject? icon;
    /// <summary>Distance between neighbouring digits, in the row's own units.</summary>
    public float step = 0.085f;
    public float iconWidth = 0.17f;

    public void Layout(List<GameObject> num, int shown)
    {
        float width = (shown + (plus != null ? 1 : 0)) * step + (icon != null ? iconWidth : 0);
        float x = -width / 2;
        if (plus != null) { plus.transform.localPosition = new Vector3(x + step / 2, 0, 0); x += step; }
        for (int i = 0; i < shown && i < num.Count; i++)
        {
            num[i].transform.localPosition = new Vector3(x + step / 2, 0, 0);
            x += step;
        }
        if (icon != null) icon.transform.localPosition = new Vector3(x + iconWidth / 2, -0.025f, 0);
    }
}
