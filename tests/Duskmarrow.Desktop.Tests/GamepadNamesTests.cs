using Duskmarrow.Desktop;
using Duskmarrow.Engine;
using Raylib_cs;

namespace Duskmarrow.Desktop.Tests;

/// <summary>The pad's buttons as the settings name them, and the button read for an action a player moved.</summary>
public class GamepadNamesTests
{
    [Fact]
    public void Every_button_the_settings_can_keep_is_one_button_of_the_pad()
    {
        var names = DesktopInput.PadNames.Select(p => p.name).ToList();
        Assert.Equal(KeyBindings.PadButtons.OrderBy(n => n), names.OrderBy(n => n));
        Assert.Equal(names.Count, DesktopInput.PadNames.Select(p => p.raw).Distinct().Count());
        // The defaults of the actions are the buttons the pad reads for them untouched.
        Assert.Equal(GamepadButton.RightFaceDown, DesktopInput.PadNames.Single(p => p.name == "PadA").raw);
        Assert.Equal(GamepadButton.MiddleLeft, DesktopInput.PadNames.Single(p => p.name == "PadSelect").raw);
    }

    [Theory]
    [InlineData(null, GamepadButton.RightFaceDown)]
    [InlineData("PadX", GamepadButton.RightFaceLeft)]
    [InlineData("PadRT", GamepadButton.RightTrigger2)]
    [InlineData("Space", GamepadButton.RightFaceDown)] // an edited setting that names no button: the button's own
    public void The_act_button_is_read_from_the_button_chosen_for_it(string? chosen, GamepadButton read)
    {
        var map = new KeyMap();
        if (chosen != null) map.Bind(KeyCode.GamepadA, chosen);
        Assert.Equal(read, DesktopInput.PadButtonFor(GamepadButton.RightFaceDown, KeyCode.GamepadA, map));
        // Another button keeps its own.
        Assert.Equal(GamepadButton.RightFaceRight, DesktopInput.PadButtonFor(GamepadButton.RightFaceRight, KeyCode.GamepadB, map));
    }
}
