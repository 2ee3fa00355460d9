namespace Duskmarrow;

/// <summary>The street as authored in content/town/street.json: its ends, its repeating layers and what stands on it.</summary>
public sealed class TownLayout
{
    /// <summary>World x of the street's left and right ends.</summary>
    public float left;
    public float right;
    /// <summary>Where the man first stands.</summary>
    public float spawnX;
    public List<TownLayer> layers = new();
    public List<TownPiece> pieces = new();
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

/// <summary>One building, prop or character placed at a point of the street.</summary>
public sealed class TownPiece
{
    public string name = "";
    public string sprite = "";
    public float x;
    public float y;
    public int order;
    public bool flip;
}
