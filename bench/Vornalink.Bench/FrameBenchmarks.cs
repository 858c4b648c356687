using BenchmarkDotNet.Attributes;
using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Bench;

/// <summary>
/// One headless frame of a busy screen: 40 wrapped rich-text labels in a column, about what a
/// long chat thread puts on screen at once.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private static readonly string[] Texts =
    [
        "<b>Ravik</b>: did anyone see my <i>other</i> shoe? The <color=#ff7aa0>pink</color> one. Rehearsal is in ten minutes.",
        "<color=lightblue>Tavio</color>: it’s on the roof of the van again, don’t ask me how it got there",
        "<i>Zorel</i>: I’m bringing snacks for everyone <b>except</b> whoever ate my <color=#f80>last dumpling</color>",
        "<b><color=#7a5cff>Kestin</color></b>: we should <i>practise the bridge</i> one more time before the stage, the harmony was off",
        "<color=#2a9d8fcc>Lumir</color>: fans are already lining up outside, it’s raining and they brought <b>umbrellas with our faces</b> on them",
    ];

    private string folder = "";
    private Engine engine = null!;
    private readonly List<Label> labels = [];
    private bool flip;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("vornalink-bench-frame").FullName;
        engine = BenchEngine.Create(folder);
        engine.RegisterScene("Bench", _ => Build());
        engine.Boot("Bench");
        // Let the labels lay themselves out once, as on the screen's first frame.
        engine.Frame(1.0 / 60);
        var runs = ((NullRenderer)engine.Renderer).TextRuns;
        if (runs < 40) throw new InvalidOperationException($"the bench screen drew only {runs} runs of text");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void Frame() => engine.Frame(1.0 / 60);

    /// <summary>The worst case: every label's text changed since the last frame, so all of them wrap again.</summary>
    [Benchmark]
    public void FrameWithEveryTextChanged()
    {
        flip = !flip;
        for (var k = 0; k < labels.Count; k++)
            labels[k].text = flip ? Texts[k % Texts.Length] + " ♥" : Texts[k % Texts.Length];
        engine.Frame(1.0 / 60);
    }

    private void Build()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Image>().color = new Color32(245, 240, 250);
        var column = new GameObject("Column", canvas);
        var group = column.AddComponent<LayoutGroup>();
        group.Padding(40);
        group.spacing = 8;
        for (var k = 0; k < 40; k++)
        {
            var label = new GameObject("Line" + k, column).AddComponent<Label>();
            label.text = Texts[k % Texts.Length];
            label.fontSize = 34;
            label.color = new Color32(40, 30, 60);
            label.wrap = true;
            labels.Add(label);
        }
    }
}
