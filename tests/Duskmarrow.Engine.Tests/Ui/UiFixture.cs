using System.Numerics;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests.Ui;

/// <summary>A host with one scene built by the test and a pointer and keyboard the test drives.</summary>
internal sealed class UiFixture
{
    private readonly ScriptedInput _input = new();
    public EngineHost host { get; }
    public Scene scene => host.scene!;

    public UiFixture(Action<Scene> build, int width = 1280, int height = 720)
    {
        host = new EngineHost(TestPlatform.Create(new MemoryPreferenceStore()), _input);
        host.SetScreenSize(width, height);
        host.RegisterScene(0, "ui", build);
        host.LoadScene(0);
    }

    /// <summary>Runs one frame with these pointer events.</summary>
    public void Frame(params PointerEvent[] events)
    {
        foreach (var e in events) _input.Pointer(e);
        host.Step(1f / 30f);
    }

    public void Keys(string typed, params KeyCode[] keys)
    {
        // Each key goes down and up again before the frame: pressed in it, held in no later one.
        _input.Type(typed);
        foreach (var k in keys) { _input.KeyDown(k); _input.KeyUp(k); }
        host.Step(1f / 30f);
    }

    public static PointerEvent Press(float x, float y) => new(PointerPhase.Press, new Vector2(x, y));
    public static PointerEvent Drag(float x, float y) => new(PointerPhase.Drag, new Vector2(x, y));
    public static PointerEvent Release(float x, float y) => new(PointerPhase.Release, new Vector2(x, y));

    public static GameObject NewCanvas(string name = "canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name, ui: true);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>A UI element with a pixel rectangle on a 1280×720 screen (x, y from the top left).</summary>
    public static GameObject Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(w, h);
        go.AddComponent<Image>();
        return go;
    }
}

/// <summary>Notes every pointer call it gets, with the point.</summary>
internal sealed class PointerRecorder : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public readonly List<string> calls = new();
    public void OnPointerDown(PointerEventData e) => calls.Add($"down {e.position.X},{e.position.Y}");
    public void OnDrag(PointerEventData e) => calls.Add($"drag {e.position.X},{e.position.Y}");
    public void OnPointerUp(PointerEventData e) => calls.Add($"up {e.position.X},{e.position.Y}");
}
