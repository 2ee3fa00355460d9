using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Marks a button as one that clicks audibly; the panel code plays the sound itself.</summary>
public sealed class ButtonWithSound : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        var button = gameObject.GetComponent<Button>();
        if (button == null || button.interactable) DebugLog.Line("playing button sound");
    }

    public void OnPointerUp(PointerEventData eventData) { }
}
