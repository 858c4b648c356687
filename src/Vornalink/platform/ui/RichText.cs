using System.Globalization;

namespace Vornalink.Platform.Ui;

/// <summary>One stretch of text with one look.</summary>
public readonly record struct TextRun(string Text, FontStyle Style, Color32? Color);

/// <summary>
/// Parses the rich-text tags labels understand: &lt;b&gt;, &lt;i&gt;, &lt;color=NAME&gt; and
/// &lt;color=#RGB&gt; / #RGBA / #RRGGBB / #RRGGBBAA, nested, each closed by its closing tag. A tag that
/// is unknown, cut in half or closes nothing is kept as plain text, so no text can break a label.
/// Text the player typed goes in through <see cref="Literal"/>, so that it is shown as typed.
/// </summary>
public static class RichText
{
    // Follows a '<' that is only a letter: no tag can start there. Labels never show or measure it.
    private const char LiteralMark = '\u200B';

    /// <summary>
    /// <paramref name="text"/> made safe to put into a rich-text label: a name typed as
    /// "&lt;color=red&gt;Mira" shows exactly so instead of colouring the line. The mark survives the
    /// typewriter cutting the text anywhere: a '&lt;' cut off from its mark still starts no tag.
    /// </summary>
    public static string Literal(string text) => text.Replace("<", "<" + LiteralMark, StringComparison.Ordinal);

    private static readonly Dictionary<string, Color32> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(255, 0, 0), ["blue"] = new(40, 110, 255), ["green"] = new(0, 160, 0),
        ["white"] = new(255, 255, 255), ["black"] = new(0, 0, 0), ["yellow"] = new(255, 235, 4),
        ["orange"] = new(255, 128, 0), ["purple"] = new(160, 32, 240), ["grey"] = new(128, 128, 128),
        ["gray"] = new(128, 128, 128), ["lightblue"] = new(173, 216, 230),
    };

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color32>();
        var bold = 0;
        var italic = 0;
        var sb = new System.Text.StringBuilder();

        void Flush()
        {
            if (sb.Length == 0) return;
            var style = (bold > 0 ? FontStyle.Bold : 0) | (italic > 0 ? FontStyle.Italic : 0);
            runs.Add(new TextRun(sb.ToString(), style, colors.Count > 0 ? colors.Peek() : null));
            sb.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > 0 && text.IndexOf('<', i + 1, close - i - 1) < 0)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    if (TryApply(tag, ref bold, ref italic, colors, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            if (ch != LiteralMark) sb.Append(ch);
            i++;
        }
        Flush();
        return runs;
    }

    private static bool TryApply(string tag, ref int bold, ref int italic, Stack<Color32> colors, Action flush)
    {
        switch (tag)
        {
            case "b": flush(); bold++; return true;
            case "i": flush(); italic++; return true;
            case "/b" when bold > 0: flush(); bold--; return true;
            case "/i" when italic > 0: flush(); italic--; return true;
            case "/color" when colors.Count > 0: flush(); colors.Pop(); return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal) && TryColor(tag[6..].Trim('"'), out var c))
        {
            flush();
            colors.Push(c);
            return true;
        }
        return false;
    }

    public static bool TryColor(string value, out Color32 color)
    {
        color = default;
        if (Named.TryGetValue(value, out color)) return true;
        if (value.Length < 2 || value[0] != '#') return false;
        var hex = value[1..];
        if (!hex.All(Uri.IsHexDigit)) return false;
        int H(string s) => int.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        switch (hex.Length)
        {
            case 3:
            case 4:
                var r = H(hex[0..1]) * 17; var g = H(hex[1..2]) * 17; var b = H(hex[2..3]) * 17;
                var a = hex.Length == 4 ? H(hex[3..4]) * 17 : 255;
                color = new((byte)r, (byte)g, (byte)b, (byte)a);
                return true;
            case 6:
            case 8:
                color = new((byte)H(hex[0..2]), (byte)H(hex[2..4]), (byte)H(hex[4..6]), (byte)(hex.Length == 8 ? H(hex[6..8]) : 255));
                return true;
            default:
                return false;
        }
    }

    /// <summary>The text a reader sees: tags removed and fully transparent parts left out.</summary>
    public static string Visible(string text) =>
        string.Concat(Parse(text).Where(r => r.Color is not { A: 0 }).Select(r => r.Text));

    /// <summary>The text with its tags removed, transparent parts kept.</summary>
    public static string Plain(string text) => string.Concat(Parse(text).Select(r => r.Text));
}
