using System.Globalization;
using System.Text;

namespace Duskmarrow.Engine;

/// <summary>A stretch of text drawn one way: its own colour (null: the label's), bold, and size (null: the label's).</summary>
public readonly record struct TextRun(string text, Color? color, bool bold, float? size);

/// <summary>
/// Reads the label markup: &lt;color=red&gt;, &lt;color=#4BCBFFFF&gt;, &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt;, nested and
/// closed in any depth. A tag that is not one of these, is malformed, or closes nothing that is open
/// stays in the text as typed, so a stray "&lt;" never eats a message. An open tag without its close
/// lasts to the end.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color(1, 0, 0), ["green"] = new Color(0, 0.5f, 0), ["lime"] = new Color(0, 1, 0),
        ["blue"] = new Color(0, 0, 1), ["yellow"] = new Color(1, 1, 0), ["white"] = new Color(1, 1, 1),
        ["black"] = new Color(0, 0, 0), ["orange"] = new Color(1, 0.65f, 0), ["cyan"] = new Color(0, 1, 1),
        ["aqua"] = new Color(0, 1, 1), ["magenta"] = new Color(1, 0, 1), ["fuchsia"] = new Color(1, 0, 1),
        ["grey"] = new Color(0.5f, 0.5f, 0.5f), ["gray"] = new Color(0.5f, 0.5f, 0.5f),
        ["brown"] = new Color(0.65f, 0.16f, 0.16f), ["purple"] = new Color(0.5f, 0, 0.5f),
        ["silver"] = new Color(0.75f, 0.75f, 0.75f), ["navy"] = new Color(0, 0, 0.5f),
        ["maroon"] = new Color(0.5f, 0, 0), ["olive"] = new Color(0.5f, 0.5f, 0), ["teal"] = new Color(0, 0.5f, 0.5f),
        ["darkblue"] = new Color(0, 0, 0.63f), ["lightblue"] = new Color(0.68f, 0.85f, 0.9f),
    };

    private enum Kind { Color, Bold, Italic, Size }

    private readonly record struct Open(Kind kind, Color? color, float? size);

    public static IReadOnlyList<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var stack = new List<Open>();
        var sb = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.Substring(i + 1, close - i - 1), stack, out var apply))
                {
                    Flush(sb, stack, runs);
                    apply();
                    i = close + 1;
                    continue;
                }
            }
            sb.Append(ch);
            i++;
        }
        Flush(sb, stack, runs);
        return runs;
    }

    /// <summary>The text as it reads on screen, without its markup.</summary>
    public static string Strip(string? text)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text)) sb.Append(r.text);
        return sb.ToString();
    }

    /// <summary>A colour by name or "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA"; null when it is neither.</summary>
    public static Color? ParseColor(string value)
    {
        var v = value.Trim().Trim('"', '\'');
        if (Named.TryGetValue(v, out var c)) return c;
        if (!v.StartsWith('#')) return null;
        var hex = v[1..];
        if (hex.Length is 3 or 4)
        {
            var sb = new StringBuilder();
            foreach (var h in hex) sb.Append(h).Append(h);
            hex = sb.ToString();
        }
        return Color.FromHex(hex);
    }

    private static bool TryTag(string body, List<Open> stack, out Action apply)
    {
        apply = () => { };
        if (body.Length == 0) return false;
        if (body[0] == '/')
        {
            var k = KindOf(body[1..]);
            if (k == null) return false;
            int at = stack.FindLastIndex(o => o.kind == k);
            if (at < 0) return false;
            apply = () => stack.RemoveAt(at);
            return true;
        }
        int eq = body.IndexOf('=');
        var name = eq < 0 ? body : body[..eq];
        var arg = eq < 0 ? null : body[(eq + 1)..];
        switch (KindOf(name))
        {
            case Kind.Bold when arg == null: apply = () => stack.Add(new Open(Kind.Bold, null, null)); return true;
            case Kind.Italic when arg == null: apply = () => stack.Add(new Open(Kind.Italic, null, null)); return true;
            case Kind.Color when arg != null && ParseColor(arg) is Color col:
                apply = () => stack.Add(new Open(Kind.Color, col, null)); return true;
            case Kind.Size when arg != null && float.TryParse(arg.Trim().Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out var sz) && sz > 0 && sz < 1000:
                apply = () => stack.Add(new Open(Kind.Size, null, sz)); return true;
            default: return false;
        }
    }

    private static Kind? KindOf(string name) => name.ToLowerInvariant() switch
    {
        "color" or "colour" => Kind.Color,
        "b" => Kind.Bold,
        "i" => Kind.Italic,
        "size" => Kind.Size,
        _ => null,
    };

    private static void Flush(StringBuilder sb, List<Open> stack, List<TextRun> runs)
    {
        if (sb.Length == 0) return;
        Color? color = null; bool bold = false; float? size = null;
        foreach (var o in stack)
        {
            if (o.kind == Kind.Color) color = o.color;
            else if (o.kind == Kind.Bold) bold = true;
            else if (o.kind == Kind.Size) size = o.size;
        }
        var run = new TextRun(sb.ToString(), color, bold, size);
        // Neighbours drawn the same way join, so a closed-then-reopened tag does not split words.
        if (runs.Count > 0 && runs[^1] is var last && last.color == run.color && last.bold == run.bold && last.size == run.size)
            runs[^1] = last with { text = last.text + run.text };
        else runs.Add(run);
        sb.Clear();
    }
}
