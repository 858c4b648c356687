namespace Vornalink.Platform.Ui;

/// <summary>A piece of a laid-out line: where it starts and how it looks.</summary>
public readonly record struct PlacedRun(string Text, float X, float Width, FontStyle Style, Color32? Color);

/// <summary>One line of laid-out text.</summary>
public sealed class TextLine
{
    public readonly List<PlacedRun> runs = [];
    public float width;
}

/// <summary>
/// Rich text broken into lines for a width: greedy word wrap, explicit line breaks, and words
/// longer than the width broken by characters. Transparent runs take their space like any other.
/// </summary>
public sealed class TextLayout
{
    public readonly List<TextLine> lines = [];
    public float width;
    public float lineHeight;
    public float Height => lines.Count * lineHeight;

    public static TextLayout Build(string text, float size, FontStyle baseStyle, float maxWidth, bool wrap, float lineSpacing, ITextMeasurer measurer, bool richText = true)
    {
        var layout = new TextLayout { lineHeight = size * lineSpacing };
        var line = new TextLine();
        var x = 0f;

        // Words are runs of non-blank pieces; a word may change style in the middle ("speed <b>max</b>").
        var word = new List<(string text, FontStyle style, Color32? color)>();
        var pendingSpace = new List<(string text, FontStyle style, Color32? color)>();

        float Measure(string s, FontStyle st) => measurer.MeasureText(s, size, st);

        void NewLine()
        {
            line.width = x;
            layout.lines.Add(line);
            line = new TextLine();
            x = 0;
        }

        void Place(string s, FontStyle st, Color32? c)
        {
            var w = Measure(s, st);
            line.runs.Add(new PlacedRun(s, x, w, st, c));
            x += w;
        }

        void FlushWord()
        {
            if (word.Count == 0) { return; }
            var wordWidth = word.Sum(p => Measure(p.text, p.style));
            var spaceWidth = pendingSpace.Sum(p => Measure(p.text, p.style));
            if (wrap && x > 0 && x + spaceWidth + wordWidth > maxWidth)
            {
                NewLine();
                pendingSpace.Clear();
            }
            foreach (var s in pendingSpace) Place(s.text, s.style, s.color);
            pendingSpace.Clear();
            foreach (var p in word)
            {
                if (wrap && Measure(p.text, p.style) > maxWidth - x && maxWidth > 0)
                {
                    // Break a word that cannot fit on a line of its own, character by character.
                    var start = 0;
                    for (var k = 1; k <= p.text.Length; k++)
                    {
                        var piece = p.text[start..k];
                        if (Measure(piece, p.style) > maxWidth - x && k - 1 > start)
                        {
                            Place(p.text[start..(k - 1)], p.style, p.color);
                            NewLine();
                            start = k - 1;
                        }
                    }
                    if (start < p.text.Length) Place(p.text[start..], p.style, p.color);
                }
                else Place(p.text, p.style, p.color);
            }
            word.Clear();
        }

        foreach (var run in richText ? RichText.Parse(text) : [new TextRun(text, FontStyle.Regular, null)])
        {
            var style = run.Style | baseStyle;
            var s = run.Text;
            var i = 0;
            while (i < s.Length)
            {
                var ch = s[i];
                if (ch == '\n')
                {
                    FlushWord();
                    pendingSpace.Clear();
                    NewLine();
                    i++;
                    continue;
                }
                var j = i;
                var blank = ch == ' ';
                while (j < s.Length && s[j] != '\n' && (s[j] == ' ') == blank) j++;
                var piece = s[i..j];
                if (blank)
                {
                    FlushWord();
                    pendingSpace.Add((piece, style, run.Color));
                }
                else word.Add((piece, style, run.Color));
                i = j;
            }
        }
        FlushWord();
        // Blanks at the very end still take their place (a label may end in a blank on purpose).
        foreach (var sp in pendingSpace) Place(sp.text, sp.style, sp.color);
        line.width = x;
        layout.lines.Add(line);
        layout.width = layout.lines.Max(l => l.width);
        return layout;
    }
}
