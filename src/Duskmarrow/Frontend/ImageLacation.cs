using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Swaps pictures that carry text for their Traditional Chinese versions.</summary>
public sealed class ImageLacation : MonoBehaviour
{
    public List<Sprite> fanlist = new();
    public List<Sprite> fanImagelist = new();
    public List<Image> imageList = new();
    public List<SpriteRenderer> spriteList = new();

    // What the swapped pictures showed before, so a change of language back can put them back.
    private List<Sprite?>? _imageOriginals;
    private List<Sprite?>? _spriteOriginals;

    public void InitLanguage(string language)
    {
        if (language != GameLanguages.TraditionalServiceName) return;
        Remember();
        for (int i = 0; i < imageList.Count && i < fanlist.Count; i++) imageList[i].sprite = fanlist[i];
    }

    public void InitMainPlayLanguage(string language)
    {
        if (language != GameLanguages.TraditionalServiceName) return;
        Remember();
        for (int i = 0; i < spriteList.Count && i < fanlist.Count; i++) spriteList[i].sprite = fanlist[i];
        for (int i = 0; i < fanImagelist.Count && i < imageList.Count; i++) imageList[i].sprite = fanImagelist[i];
    }

    /// <summary>Puts back the pictures shown before the first swap.</summary>
    public void RestoreOriginals()
    {
        if (_imageOriginals != null)
            for (int i = 0; i < imageList.Count && i < _imageOriginals.Count; i++) imageList[i].sprite = _imageOriginals[i];
        if (_spriteOriginals != null)
            for (int i = 0; i < spriteList.Count && i < _spriteOriginals.Count; i++) spriteList[i].sprite = _spriteOriginals[i];
    }

    private void Remember()
    {
        _imageOriginals ??= imageList.Select(x => x.sprite).ToList();
        _spriteOriginals ??= spriteList.Select(x => x.sprite).ToList();
    }
}
