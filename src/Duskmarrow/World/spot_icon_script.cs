using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>A teleport marker: standing at it offers its destination and the location he will then be in.</summary>
public sealed class spot_icon_script : MonoBehaviour
{
    public int spot_num;
    public int GPS_target;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.tag != "Player") return;
        h.script._player.spot_stats = spot_num;
        h.script._world.playerGPS_target = GPS_target;
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.tag == "Player") h.script._player.spot_stats = 0;
    }
}
