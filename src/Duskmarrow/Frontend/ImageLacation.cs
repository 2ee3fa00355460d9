using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Swaps pictures that carry text for their Traditional Chinese versions.</summary>
public sealed class ImageLacation : MonoBehaviour
{
    public List<Sprite> fanlist = new();
    public List<Sprite> fanImagelist = new();
    public List<Image> imageList = new();
    public List<SpriteRenderer> spriteList = new();

    public void InitLanguage(string language)
    {
        if (language != GameLanguages.TraditionalServiceName) return;
        for (int i = 0; i < imageList.Count && i < fanlist.Count; i++) imageList[i].sprite = fanlist[i];
    }

    public void InitMainPlayLanguage(string language)
    {
        if (language != GameLanguages.TraditionalServiceName) return;
        for (int i = 0; i < spriteList.Count && i < fanlist.Count; i++) spriteList[i].sprite = fanlist[i];
        for (int i = 0; i < fanImagelist.Count && i < imageList.Count; i++) imageList[i].sprite = fanImagelist[i];
    }
}
