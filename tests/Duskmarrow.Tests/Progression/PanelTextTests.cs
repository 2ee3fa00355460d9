/*
 * Guards the wording of the quest panel (ui_arr 18) and the status panel (ui_arr 19) in three
 * languages. One test gathers the text keys from the built panels and looks them up in the shipped
 * language files; the other starts the game in a language and compares the numbers in the quest
 * labels with the targets in quest_arr.
 */
using Duskmarrow.Engine;
using Duskmarrow.Tests.Core.Content;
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
        // Inactive children are included, and the four added keys are listed by hand because the
        // search collects only LocalizedText components.
        var keys = new[] { 18, 19 }
            .SelectMany(n => game.world.ui_arr[n].GetComponentsInChildren<LocalizedText>(true))
            .Select(t => t.key)
            .Concat(["main_status_3skillpoints", "main_status_max", "effect_skillpoint", "effect_pocketfull"])
            .Distinct().ToList();
        // Proves the search really reached the quest labels, since an empty key list would lack
        // nothing.
        Assert.Contains("quest_text_29", keys);
        var missing = keys.Where(k => !texts.TryGetValue(k, out var t) || string.IsNullOrWhiteSpace(t)).ToList();
        Assert.True(missing.Count == 0, $"{language} lacks: {string.Join(", ", missing)}");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void A_quest_that_names_its_target_names_the_tables_target(string language)
    {
        var game = UiTestGame.Ready(new HeadlessOptions { language = language });
        var quests = game.registry._quest.quest_arr;
        var labels = game.world.ui_arr[18].GetComponentsInChildren<LocalizedText>(true)
            .Where(t => t.key.StartsWith("quest_text_", StringComparison.Ordinal)).ToList();
        foreach (var label in labels)
        {
            // A brace left in the shown text would mean its placeholder was not filled in.
            var shown = label.gameObject.GetComponent<Text>()!.text;
            Assert.DoesNotContain("{", shown);
            // The pattern takes digits with their commas as one number, so 1,000 is compared
            // whole. The label's key ends in the quest's index: quest_text_29 belongs to
            // quest_arr[29]. A label without a number has nothing to compare.
            foreach (var number in System.Text.RegularExpressions.Regex.Matches(shown, @"\d[\d,]*").Select(m => m.Value))
                Assert.Equal(Currency.currency(quests[int.Parse(label.key["quest_text_".Length..])].achievement), number);
        }
    }
}
