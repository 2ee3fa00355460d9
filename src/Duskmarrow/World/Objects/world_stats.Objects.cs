using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>What the breakable objects share on the controller: frame pictures, the drop pop-ups, the safe being opened.</summary>
public partial class world_stats
{
    /// <summary>The hit-point frame's picture per object grade.</summary>
    public List<Sprite> object_hpbar_frame = new();
    /// <summary>The five drop pop-ups, one per drop kind; each carries an <see cref="Image"/>.</summary>
    public List<GameObject> itemget_object = new();
    /// <summary>The number of the safe whose opening the video reward pays for.</summary>
    public int safe_broke;
    /// <summary>1 once the drink button has been offered; kept in the plain store under "showdrink".</summary>
    public int IsShowDrinkBtn;
    /// <summary>Digit pictures 0..9 of the machines' number effects.</summary>
    public List<Sprite> num_image = new();
}
