/*
 * Checks how RichText turns markup into runs of text with colour, weight and size, how Strip drops
 * the tags, and how a Text label chooses between markup and literal text. Describe flattens the
 * runs into one string, so each case pins the whole result, including where one run ends and the
 * next begins.
 */
namespace Duskmarrow.Engine.Tests.Ui;

public class RichTextTests
{
    /// <summary>Runs written as text|colour|bold|size, joined with " ; ".</summary>
    private static string Describe(string markup) => string.Join(" ; ", RichText.Parse(markup).Select(r =>
        $"{r.text}|{(r.color is Color c ? Hex(c) : "-")}|{(r.bold ? "b" : "-")}|{(r.size is float s ? s.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-")}"));

    /// <summary>
    /// Rounds rather than truncates, since a channel such as 75/255 may come back just under 75
    /// after the multiplication. Alpha comes last, so opaque red reads FF0000FF.
    /// </summary>
    private static string Hex(Color c) => $"{(int)MathF.Round(c.r * 255):X2}{(int)MathF.Round(c.g * 255):X2}{(int)MathF.Round(c.b * 255):X2}{(int)MathF.Round(c.a * 255):X2}";

    /// <summary>
    /// Closing a tag returns to the enclosing style, as c is red again after the blue b. An
    /// unclosed tag lasts to the end. A tag that can't be read stays as literal text along with its
    /// closing tag, and a pair around nothing yields no run.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|-|-|-")]
    [InlineData("<color=red>50</color> gold", "50|FF0000FF|-|- ;  gold|-|-|-")]
    [InlineData("<color=#4BCBFFFF>x</color>", "x|4BCBFFFF|-|-")]
    [InlineData("<color=#4BCBFF80>x</color>", "x|4BCBFF80|-|-")]
    [InlineData("<color=#f00>x</color>", "x|FF0000FF|-|-")]
    [InlineData("<color=\"yellow\">y</color>", "y|FFFF00FF|-|-")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d", "a|FF0000FF|-|- ; b|0000FFFF|-|- ; c|FF0000FF|-|- ; d|-|-|-")]
    [InlineData("<b>bold <size=40>big</size></b> end", "bold |-|b|- ; big|-|b|40 ;  end|-|-|-")]
    [InlineData("<color=orange><b>hot</b></color>", "hot|FFA600FF|b|-")]
    [InlineData("<color=red>unclosed", "unclosed|FF0000FF|-|-")]
    [InlineData("<foo>x</foo>", "<foo>x</foo>|-|-|-")]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>|-|-|-")]
    [InlineData("<color=>x", "<color=>x|-|-|-")]
    [InlineData("a</color>b", "a</color>b|-|-|-")]
    [InlineData("a < b > c", "a < b > c|-|-|-")]
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>|-|-|-")]
    [InlineData("<b", "<b|-|-|-")]
    [InlineData("<color=red></color>", "")]
    public void Markup_reads_into_runs(string markup, string expected) => Assert.Equal(expected, Describe(markup));

    [Theory]
    [InlineData("<color=red>50</color> gold", "50 gold")]
    [InlineData("<b>金币</b> <color=#ffd88aff>1,250</color>", "金币 1,250")]
    [InlineData("broken <colour tag", "broken <colour tag")]
    [InlineData("", "")]
    public void Strip_leaves_what_reads_on_screen(string markup, string expected) => Assert.Equal(expected, RichText.Strip(markup));

    [Fact]
    public void A_label_without_rich_text_shows_its_tags()
    {
        var t = new Text { text = "<b>x</b>", supportRichText = false };
        Assert.Equal("<b>x</b>", Assert.Single(t.runs).text);
        // The runs have already been read once, so changing the flag must take effect on the next
        // read and not return the earlier result.
        t.supportRichText = true;
        Assert.Equal("x", Assert.Single(t.runs).text);
    }
}
