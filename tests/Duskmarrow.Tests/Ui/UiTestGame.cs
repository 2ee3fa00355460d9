using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui;

/// <summary>A booted game past its start-up with no panel open, and questions about what it shows.</summary>
internal static class UiTestGame
{
    public static HeadlessGame Ready(HeadlessOptions? options = null)
    {
        return Games.Ready(options);
    }

    public static int[] OpenPanels(this HeadlessGame game) =>
        Enumerable.Range(0, game.world.ui_arr.Count).Where(i => game.world.ui_arr[i].activeSelf).ToArray();

    public static RecordingAudioOutput Audio(this HeadlessGame game) => (RecordingAudioOutput)game.host.platform.audio;
}
