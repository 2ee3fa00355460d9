/*
 * Checks which language the game starts in and what follows from it. A language asked for in the
 * options comes first, then the saved entry, then the desktop's language, which is written to the
 * store on a first start. GameLanguages.NameOf is tested alone as a plain function, the order of
 * precedence by starting games on an in-memory store, and the swap of pictures for Traditional
 * Chinese on an object without a game.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Duskmarrow.Tests.Ui;

namespace Duskmarrow.Tests.Frontend;

public class LanguageTests
{
    /// <summary>
    /// The culture decides when it is not empty, so en-GB stays English beside a zh_CN locale. The
    /// second value counts only for an empty culture, and whatever is not Chinese, including "C"
    /// and null, ends as English. Plain zh reads as Simplified.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", null, "ChineseTraditional")]
    [InlineData("zh-Hant-HK", null, "ChineseTraditional")]
    [InlineData("zh-CN", null, "ChineseSimplified")]
    [InlineData("zh", null, "ChineseSimplified")]
    [InlineData("en-GB", "zh_CN.UTF-8", "English")]
    [InlineData("", "zh_TW.UTF-8", "ChineseTraditional")]
    [InlineData("", "zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("", "C", "English")]
    [InlineData("", null, "English")]
    [InlineData("de-DE", null, "English")]
    public void The_desktop_language_reads_as_one_of_the_three(string culture, string? lang, string expected) =>
        Assert.Equal(expected, GameLanguages.NameOf(culture, lang));

    /// <summary>
    /// The desktop is Simplified Chinese in each row, so the English and Klingon rows show that it
    /// is not consulted once an entry exists. An unknown name runs as English, but its entry is
    /// left as it was.
    /// </summary>
    [Theory]
    [InlineData("ChineseTraditional", "zh-Hant", true)]
    [InlineData("ChineseSimplified", "zh-Hans", false)]
    [InlineData("English", "en", false)]
    [InlineData("Klingon", "en", false)]
    public void The_saved_language_wins_over_the_desktop(string saved, string code, bool traditional)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("language", saved);
        var game = UiTestGame.Ready(new HeadlessOptions { prefs = prefs, systemLanguage = "ChineseSimplified" });
        Assert.Equal(code, game.host.platform.localization.language);
        Assert.Equal(traditional, game.world.isLangTranditional);
        Assert.Equal(saved, prefs.GetString("language"));
    }

    [Theory]
    [InlineData("ChineseSimplified", "zh-Hans")]
    [InlineData("English", "en")]
    public void A_first_start_takes_and_keeps_the_desktop_language(string system, string code)
    {
        var prefs = new MemoryPreferenceStore();
        var game = UiTestGame.Ready(new HeadlessOptions { prefs = prefs, systemLanguage = system });
        Assert.Equal(code, game.host.platform.localization.language);
        // The store began empty, so this entry was written by the start itself; later starts then
        // keep the language even if the desktop changes.
        Assert.Equal(system, prefs.GetString("language"));
    }

    [Fact]
    public void A_language_asked_for_at_start_wins_and_the_labels_follow_it()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("language", "English");
        var game = UiTestGame.Ready(new HeadlessOptions { prefs = prefs, language = "zh-Hans" });
        Assert.Equal("zh-Hans", game.host.platform.localization.language);
        game.world.ui_enter(14);
        Assert.Equal("废品", GameObject.Find("ui_panel_14_title_text")!.GetComponent<Text>()!.text);
        // The panel stays open during the change: labels already on screen must take the new text
        // without being rebuilt.
        game.host.platform.localization.SetLanguage("zh-Hant");
        Assert.Equal("廢品", GameObject.Find("ui_panel_14_title_text")!.GetComponent<Text>()!.text);
        Assert.Equal("背包", GameObject.Find("btn_hud_bag_caption")!.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Pictures and replacements are paired by index. With two images and one entry in fanlist, the
    /// first image is replaced and the second stays null; fanImagelist has two entries, so
    /// InitMainPlayLanguage replaces both. English leaves the images untouched.
    /// </summary>
    [Fact]
    public void The_traditional_picture_swap_replaces_only_the_pictures_it_has()
    {
        var swap = new ImageLacation();
        var a = new Sprite("a", default);
        var b = new Sprite("b", default);
        var images = new List<Image> { new(), new() };
        swap.imageList = images;
        swap.fanlist = [a];
        swap.fanImagelist = [b, a];
        swap.InitLanguage("English");
        Assert.All(images, i => Assert.Null(i.sprite));
        swap.InitLanguage("Chinese (Traditional)");
        Assert.Same(a, images[0].sprite);
        Assert.Null(images[1].sprite);
        swap.InitMainPlayLanguage("Chinese (Traditional)");
        Assert.Same(b, images[0].sprite);
        Assert.Same(a, images[1].sprite);
    }
}
