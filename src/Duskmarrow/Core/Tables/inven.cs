/*
 * Joins a bag slot's contents to the picture and count badge BagViews.Build creates.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>One inventory slot.</summary>
public class inven
{
    public GameObject? inven_object;
    public GameObject? inven_num_object;
    public Text? inven_num_text;
    public int stats;
    public int item;
    public int item_num;
}
