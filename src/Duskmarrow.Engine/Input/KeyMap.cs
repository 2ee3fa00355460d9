namespace Duskmarrow.Engine;

/// <summary>
/// Which keyboard keys (by their device names: "A", "Space", "Left") stand for which of the game's keys.
/// The desktop reads the devices through it, so a rebound key reaches the game as the key it replaces;
/// keys without an entry keep their own meaning.
/// </summary>
public sealed class KeyMap
{
    private readonly Dictionary<KeyCode, string> _bound = new();

    /// <summary>The device key bound to <paramref name="code"/>, or null for its own.</summary>
    public string? BoundTo(KeyCode code) => _bound.TryGetValue(code, out var k) ? k : null;

    public void Bind(KeyCode code, string deviceKey) => _bound[code] = deviceKey;
    public void Clear() => _bound.Clear();

    public IReadOnlyDictionary<KeyCode, string> bindings => _bound;
}
