using Duskmarrow.Engine;
using Duskmarrow.Tests.Content;
using Duskmarrow.Tests.Ui;

namespace Duskmarrow.Tests.Progression;

public class PanelTextTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void Every_text_of_the_status_and_quest_panels_exists_in_each_language(string language)
    {
        var game = UiTestGame.Ready();
        var texts = LanguageFiles.Load(ContentFolder.ShippedContent)[language];
        var keys = new[] { 18, 19 }
            .SelectMany(n => game.world.ui_arr[n].GetComponentsInChildren<LocalizedText>(true))
            .Select(t => t.key)
            .Concat(["main_status_3skillpoints", "main_status_max", "effect_skillpoint", "effect_pocketfull"])
            .Distinct().ToList();
        Assert.Contains("quest_text_29", keys);
        var missing = keys.Where(k => !texts.TryGetValue(k, out var t) || string.IsNullOrWhiteSpace(t)).ToList();
        Assert.True(missing.Count == 0, $"{language} lacks: {string.Join(", ", missing)}");
    }
}
