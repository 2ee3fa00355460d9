using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui;

/// <summary>A booted game past its start-up with no panel open, and questions about what it shows.</summary>
internal static class UiTestGame
{
    public static HeadlessGame Ready(HeadlessOptions? options = null)
    {
        var game = HeadlessGame.Boot(options);
        game.Frames(6);
        // The first day's banner plays at start-up; let it end so each test sees only its own effects.
        game.Seconds(3);
        foreach (var fx in game.world.effect_object_arr) fx.GetComponent<FeedbackEffect>()!.lastPlayed = null;
        game.world.ui_clear();
        game.Frames(1);
        return game;
    }

    public static int[] OpenPanels(this HeadlessGame game) =>
        Enumerable.Range(0, game.world.ui_arr.Count).Where(i => game.world.ui_arr[i].activeSelf).ToArray();

    public static RecordingAudioOutput Audio(this HeadlessGame game) => (RecordingAudioOutput)game.host.platform.audio;
}
