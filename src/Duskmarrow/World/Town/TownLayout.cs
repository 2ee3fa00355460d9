namespace Duskmarrow;

/// <summary>
/// The town as authored in content/town/street.json: the street and the home's rooms (each a stretch of
/// floor with walls and camera edges at its ends), the repeating layers, what stands where, and the
/// numbered destinations that teleports put the man at.
/// </summary>
public sealed class TownLayout
{
    /// <summary>World x of the street's left and right ends.</summary>
    public float left;
    public float right;
    /// <summary>Where the man first stands.</summary>
    public float spawnX;
    /// <summary>The home's rooms and any other stretch of floor besides the street.</summary>
    public List<TownFloor> rooms = new();
    public List<TownLayer> layers = new();
    public List<TownPiece> pieces = new();
    /// <summary>How many destinations there are; those not listed in <see cref="spots"/> stand at the spawn point.</summary>
    public int spotCount;
    public List<TownSpot> spots = new();
}

/// <summary>A stretch of floor: the man walks between its walls, and the camera holds at its ends.</summary>
public sealed class TownFloor
{
    public string name = "";
    public float left;
    public float right;
}

/// <summary>A strip of one picture repeated along the street. A parallax of 1 moves with the camera (the sky), 0 with the ground.</summary>
public sealed class TownLayer
{
    public string name = "";
    public string sprite = "";
    public float y;
    public float parallax;
    public int order;
}

/// <summary>
/// One building, prop, character or machine at a point of the town. A piece with a zone is a trigger the
/// man touches (a place "npc", a marker "spot", a talking "NPC_talk"); a marker also names where it sends him.
/// </summary>
public sealed class TownPiece
{
    public string name = "";
    public string sprite = "";
    public float x;
    public float y;
    public int order;
    public bool flip;
    public bool hidden;
    public string tag = "";
    /// <summary>Width and height of the trigger zone, in world units; 0 for none.</summary>
    public float zoneWidth;
    public float zoneHeight;
    public int spot_num;
    public int GPS_target;
}

/// <summary>A numbered destination: where a teleport puts the man (his feet).</summary>
public sealed class TownSpot
{
    public int id;
    public float x;
}
