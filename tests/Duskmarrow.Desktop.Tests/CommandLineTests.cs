namespace Duskmarrow.Desktop.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "0")]
    [InlineData("--frames")]
    [InlineData("--seed", "1.5")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot", "--frames", "3")]
    [InlineData("--size", "1920")]
    [InlineData("--size", "1920x")]
    [InlineData("--size", "-1920x1080")]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "99999x1080")]
    public void Options_that_are_not_understood_print_usage_and_exit_2(params string[] args)
    {
        var r = ProgramRunner.Run(null, args);
        Assert.Equal(2, r.exitCode);
        Assert.Contains("Usage:", r.stderr);
    }

    [Theory]
    [InlineData("jump over the moon")]
    [InlineData("wait soon")]
    [InlineData("key down Hyperspace")]
    [InlineData("press 100")]
    [InlineData("stick 3")]
    [InlineData("speed 0")]
    [InlineData("speed 500")]
    [InlineData("window sideways")]
    public void A_script_line_that_is_not_a_command_prints_usage_and_exits_2_before_any_window(string line)
    {
        using var dir = new ProgramRunner.TempFolder();
        var script = Path.Combine(dir.path, "bad.txt");
        File.WriteAllText(script, "# fine\nframes 3\n" + line + "\n");
        var r = ProgramRunner.Run(null, "--input", script, "--data-dir", dir.path);
        Assert.Equal(2, r.exitCode);
        Assert.Contains("line 3", r.stderr);
        Assert.Contains("Usage:", r.stderr);
    }

    [Fact]
    public void Parsing_keeps_every_option()
    {
        var (o, err) = DesktopOptions.Parse(new[] { "--data-dir", "/d", "--frames", "5", "--screenshot", "s.png", "--seed", "-4", "--fullscreen", "--language", "zh-Hans", "--input", "i.txt", "--size", "1920x1080" });
        Assert.Null(err);
        Assert.Equal(("/d", 5, "s.png", -4, true, "zh-Hans", "i.txt"), (o!.dataDir, o.frames, o.screenshot, o.seed, o.fullscreen, o.language, o.inputFile));
        Assert.Equal((1920, 1080), (o.width, o.height));
    }

    [Fact]
    public void Script_commands_expand_into_timed_steps()
    {
        var (s, err) = InputScript.Parse("wait 0.5\ntap Space\nclick 10 20\nstick -0.5\n# note\n\nscroll -1\nspeed 20\ntype 你好 x");
        Assert.Null(err);
        Assert.Equal(new InputScript.Step[]
        {
            new InputScript.Wait(15),
            new InputScript.Key(Duskmarrow.Engine.KeyCode.Space, true), new InputScript.Wait(1), new InputScript.Key(Duskmarrow.Engine.KeyCode.Space, false),
            new InputScript.Pointer(Duskmarrow.Engine.PointerPhase.Press, new(10, 20)), new InputScript.Wait(1),
            new InputScript.Pointer(Duskmarrow.Engine.PointerPhase.Release, new(10, 20)),
            new InputScript.Stick(-0.5f), new InputScript.Scroll(-1), new InputScript.Speed(20), new InputScript.Type("你好 x"),
        }, s!.steps);
    }
}
