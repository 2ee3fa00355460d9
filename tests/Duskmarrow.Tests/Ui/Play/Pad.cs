using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui.Play;

/// <summary>What a player means to do, whatever he holds in his hands.</summary>
public enum Intent { Up, Down, Left, Right, Press, Back, Hud, PreviousTab, NextTab, Act }

/// <summary>
/// One way of playing without a mouse: the key or button each intent is, and how the man is walked.
/// A gamepad's d-pad reaches the game as the arrow keys (the desktop's input maps it so); its stick walks.
/// </summary>
public sealed record Device(string name, IReadOnlyDictionary<Intent, KeyCode> keys, KeyCode walkLeft, KeyCode walkRight, bool stickWalks)
{
    public static readonly Device Keyboard = new("keyboard", new Dictionary<Intent, KeyCode>
    {
        [Intent.Up] = KeyCode.UpArrow, [Intent.Down] = KeyCode.DownArrow, [Intent.Left] = KeyCode.LeftArrow, [Intent.Right] = KeyCode.RightArrow,
        [Intent.Press] = KeyCode.Return, [Intent.Back] = KeyCode.Escape, [Intent.Hud] = KeyCode.Tab,
        [Intent.PreviousTab] = KeyCode.Q, [Intent.NextTab] = KeyCode.E, [Intent.Act] = KeyCode.Space,
    }, KeyCode.A, KeyCode.D, stickWalks: false);

    public static readonly Device Gamepad = new("gamepad", new Dictionary<Intent, KeyCode>
    {
        [Intent.Up] = KeyCode.UpArrow, [Intent.Down] = KeyCode.DownArrow, [Intent.Left] = KeyCode.LeftArrow, [Intent.Right] = KeyCode.RightArrow,
        [Intent.Press] = KeyCode.GamepadA, [Intent.Back] = KeyCode.GamepadB, [Intent.Hud] = KeyCode.GamepadSelect,
        [Intent.PreviousTab] = KeyCode.GamepadLeftShoulder, [Intent.NextTab] = KeyCode.GamepadRightShoulder, [Intent.Act] = KeyCode.GamepadA,
    }, KeyCode.None, KeyCode.None, stickWalks: true);

    public static Device Named(string name) => name == Gamepad.name ? Gamepad : Keyboard;

    public override string ToString() => name;
}
