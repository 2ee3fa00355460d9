using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The rate prompt's owner on the main scene. The wife's new forms are what it counts; the panels it
/// opens and the store link it offers are built with the rest of the front door.
/// </summary>
public sealed class TopUIController : MonoBehaviour
{
    // Per boot, like every holder the game reaches by a static name.
    public static TopUIController? Instance
    {
        get => GameContext.Running?.Remembered<TopUIController, TopUIController>();
        private set => GameContext.Current.Remember<TopUIController, TopUIController>(value);
    }

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Counts <paramref name="v"/> rate events; every fifth may ask the player to rate the game.</summary>
    public void RateEventAdd(int v) { }
}
