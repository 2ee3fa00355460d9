/*
 * Checks the command line from two sides: some tests run the program through ProgramRunner and
 * judge its exit code and output, others call DesktopOptions.Parse or InputScript.Parse directly
 * and compare the parsed values. The exit codes keep failures apart: 2 for a usage error, 1 for
 * content problems, 0 for clean content, and Program.NoDisplay when no window can be opened. Tests
 * that need files write them to a temporary folder that goes when the test ends.
 */
namespace Duskmarrow.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The rows cover an unknown name, a value of the wrong kind, zero frames, a missing value (at
    /// the end or with another option right after it), and sizes that are incomplete, negative, too
    /// small or too large.
    /// </summary>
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

    /// <summary>
    /// A number doesn't pass for a key name, as "tap 2" and "key down -1" show. Speeds 0 and 500
    /// are out of range, while 20 is accepted in the parsing test below.
    /// </summary>
    [Theory]
    [InlineData("jump over the moon")]
    [InlineData("wait soon")]
    [InlineData("key down Hyperspace")]
    [InlineData("tap 2")]
    [InlineData("key down -1")]
    [InlineData("press 100")]
    [InlineData("stick 3")]
    [InlineData("speed 0")]
    [InlineData("speed 500")]
    [InlineData("window sideways")]
    public void A_script_line_that_is_not_a_command_prints_usage_and_exits_2_before_any_window(string line)
    {
        using var dir = new ProgramRunner.TempFolder();
        var script = Path.Combine(dir.path, "bad.txt");
        // The comment and the valid command come first, so the bad line is the third; the reported
        // number has to count comment lines too.
        File.WriteAllText(script, "# fine\nframes 3\n" + line + "\n");
        var r = ProgramRunner.Run(null, "--input", script, "--data-dir", dir.path);
        Assert.Equal(2, r.exitCode);
        Assert.Contains("line 3", r.stderr);
        Assert.Contains("Usage:", r.stderr);
    }

    [Fact]
    public void With_no_display_it_says_so_and_exits_instead_of_dying_in_the_window_library()
    {
        using var dir = new ProgramRunner.TempFolder();
        var r = ProgramRunner.Run(null, "--data-dir", dir.path, "--frames", "3");
        // Compared with the program's own constant, so a crash with some other exit code fails the
        // test.
        Assert.Equal(Program.NoDisplay, r.exitCode);
        Assert.Contains("no display", r.stderr);
    }

    [Fact]
    public void Parsing_keeps_every_option()
    {
        // The seed -4 has to be read as a value despite its leading dash, and --fullscreen takes
        // no value, so --language after it must still count as an option.
        var (o, err) = DesktopOptions.Parse(new[] { "--data-dir", "/d", "--frames", "5", "--screenshot", "s.png", "--seed", "-4", "--fullscreen", "--language", "zh-Hans", "--input", "i.txt", "--size", "1920x1080" });
        Assert.Null(err);
        Assert.Equal(("/d", 5, "s.png", -4, true, "zh-Hans", "i.txt"), (o!.dataDir, o.frames, o.screenshot, o.seed, o.fullscreen, o.language, o.inputFile));
        Assert.Equal((1920, 1080), (o.width, o.height));
    }

    /// <summary>
    /// With no folder named, the folder stays null. In the last row the word after --check-content
    /// is itself an option, so it isn't taken as the folder and the seed still becomes 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--check-content" }, null, null)]
    [InlineData(new[] { "--check-content", "/c" }, "/c", null)]
    [InlineData(new[] { "--check-content", "--seed", "3" }, null, 3)]
    public void Check_content_takes_an_optional_folder(string[] args, string? dir, int? seed)
    {
        var (o, err) = DesktopOptions.Parse(args);
        Assert.Null(err);
        Assert.Equal((true, dir, seed), (o!.checkContent, o.checkContentDir, o.seed));
    }

    [Fact]
    public void Check_content_passes_the_shipped_folder_and_lists_every_problem_of_a_broken_one()
    {
        // With no folder given, the shipped content is checked; it must pass with nothing on
        // stderr.
        var clean = ProgramRunner.Run(null, "--check-content");
        Assert.Equal((0, ""), (clean.exitCode, clean.stderr));
        Assert.StartsWith("content ok", clean.stdout);

        using var dir = new ProgramRunner.TempFolder();
        var shipped = Path.Combine(Path.GetDirectoryName(ProgramRunner.ProgramDll())!, "content");
        // A full copy, so that the three faults made below are the only ones to be found.
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(dir.path, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // Insists that the text is there before replacing it; otherwise a changed table would stay
        // unbroken and the test would fail later, with a less telling message.
        void Replace(string relative, string from, string to)
        {
            var path = Path.Combine(dir.path, relative);
            var text = File.ReadAllText(path);
            Assert.Contains(from, text);
            File.WriteAllText(path, text.Replace(from, to));
        }
        // Three different kinds of fault, one per file: a value out of range, a misspelt property
        // and a missing table.
        Replace("tables/vaccines.json", "\"drug\": 300", "\"drug\": -300");
        Replace("tables/carts.json", "\"weight\": 45", "\"wieght\": 45");
        File.Delete(Path.Combine(dir.path, "tables", "cookies.json"));

        var broken = ProgramRunner.Run(null, "--check-content", dir.path);

        Assert.Equal(1, broken.exitCode);
        var lines = broken.stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Exactly one line per fault: the check goes on after the first problem, and none of them
        // causes a second report.
        Assert.Equal(3, lines.Length);
        // Paths are printed from content/ on, even though the folder checked is a temporary one.
        Assert.Contains(lines, l => l.StartsWith("content/tables/carts.json: entry 1 (\"Hand basket\"): ", StringComparison.Ordinal) && l.Contains("wieght"));
        Assert.Contains(lines, l => l.StartsWith("content/tables/vaccines.json: entry 1 (\"Amber vaccine\"): drug is -300", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("content/tables/cookies.json: cannot be read", StringComparison.Ordinal));
        Assert.Contains("3 content problem(s)", broken.stderr);
    }

    [Fact]
    public void Check_content_of_a_folder_that_is_not_there_is_a_usage_error()
    {
        using var dir = new ProgramRunner.TempFolder();
        var r = ProgramRunner.Run(null, "--check-content", Path.Combine(dir.path, "nowhere"));
        // A missing folder gives 2, not the 1 of a folder whose content is broken.
        Assert.Equal(2, r.exitCode);
        Assert.Contains("no content folder", r.stderr);
    }

    [Fact]
    public void Script_commands_expand_into_timed_steps()
    {
        // Half a second becomes 15 steps of waiting, so a script second is 30. A tap or click is a
        // press, a wait of 1 and a release, which keeps both ends from falling together. The note
        // and the blank line yield no step, and type keeps the space inside its text.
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
