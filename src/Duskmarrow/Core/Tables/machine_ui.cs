/*
 * Holds only references, each null until assigned, to one machine's level and effect texts and its
 * two material gauges.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The machine panel's widgets for one machine.</summary>
public class machine_ui
{
    public Text? level;
    public Text? current_effect;
    public Text? next_effect;
    public GameObject? item0;
    public Image? gage_item0;
    public Text? text_item0_now;
    public GameObject? item1;
    public Image? gage_item1;
    public Text? text_item1_now;
}
