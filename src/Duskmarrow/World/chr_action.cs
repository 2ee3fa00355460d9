using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The action button: a press acts at once and, held, keeps swinging; a release stops the swings unless automatic attack runs.</summary>
public sealed class chr_action : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private static readonly Color PressedTint = new(0.72f, 0.72f, 0.72f);
    private Image? _image;
    private Color _normal = Color.white;

    public override void Awake()
    {
        _image = GetComponent<Image>();
        if (_image != null) _normal = _image.color;
    }

    public void OnPointerDown(PointerEventData e) { Press(); Tint(true); }
    public void OnPointerUp(PointerEventData e) { Release(); Tint(false); }

    // The button darkens while held, whatever the pictures say, so a press is always felt.
    private void Tint(bool held)
    {
        if (_image == null) return;
        _image.color = held ? new Color(_normal.r * PressedTint.r, _normal.g * PressedTint.g, _normal.b * PressedTint.b, _normal.a) : _normal;
    }

    public override void Update()
    {
        // Space, J and a gamepad's A stand for the button on the desktop.
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.J) || Input.GetKeyDown(KeyCode.GamepadA)) { Press(); Tint(true); }
        if (Input.GetKeyUp(KeyCode.Space) || Input.GetKeyUp(KeyCode.J) || Input.GetKeyUp(KeyCode.GamepadA)) { Release(); Tint(false); }
    }

    private static void Press()
    {
        // An open panel has the player's attention: the key must not open, travel or swing behind it.
        if (h.script._world.AnyPanelOpen()) return;
        var p = h.script._player;
        if (p.btn_move.Count > 2 && p.btn_move_downimg.Count > 5) player.SetPicture(p.btn_move[2], p.btn_move_downimg[5]);
        p.attack();
    }

    private static void Release()
    {
        var p = h.script._player;
        if (p.canAutoPlay) return;
        if (p.btn_move.Count > 2 && p.btn_move_downimg.Count > 4) player.SetPicture(p.btn_move[2], p.btn_move_downimg[4]);
        h.script._world.attack_on = 0;
    }
}
