using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>One form of the wife.</summary>
public class zombie_stats
{
    /// <summary>Live state: 1 once discovered.</summary>
    public int open;
    public GameObject? image;
    public GameObject? zombie_object;
    /// <summary>Localization key of the form's name.</summary>
    public string name = "";
    public Text? text_name;
    public Sprite? sprite;
    public GameObject? alarm;
}
