using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Holds the one font the labels share.</summary>
public sealed class TextHelper : MonoBehaviour
{
    public static TextHelper? Instance { get; private set; }

    /// <summary>The font's name as the renderer knows it.</summary>
    public string font = "";

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
