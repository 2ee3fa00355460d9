namespace Duskmarrow.Desktop.Tests;

public class SoftwareRasterizerTests
{
    [Theory]
    // A player's own count is theirs, whatever the machine.
    [InlineData("12", 32, null)]
    [InlineData("1", 32, null)]
    // Unset or empty, a many-core machine gets the few threads; a machine with few cores keeps its own.
    [InlineData(null, 32, SoftwareRasterizer.Threads)]
    [InlineData("", 15, SoftwareRasterizer.Threads)]
    [InlineData(null, SoftwareRasterizer.Threads + 1, SoftwareRasterizer.Threads)]
    [InlineData(null, SoftwareRasterizer.Threads, null)]
    [InlineData(null, 2, null)]
    public void The_rasterizer_is_asked_for_few_threads_unless_the_player_chose_or_the_cores_are_few(string? players, int cores, int? asked)
    {
        Assert.Equal(asked, SoftwareRasterizer.ThreadsFor(players, cores));
    }
}
