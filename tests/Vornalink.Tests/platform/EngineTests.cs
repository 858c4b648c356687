/*
 * Pins down the engine's rules for time and lifetime: when routines step, in what order objects
 * awake and start, when a scene load takes effect, and what survives it. Each test registers its
 * scene functions first, boots one of them and then advances frame by frame through the fixture.
 * Probe components let a test hook into single steps and also write to a journal shared by the
 * whole class. Tags, missing resources and audio playback are covered in the same way.
 */
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;

namespace Vornalink.Tests.Platform;

public class EngineTests : IDisposable
{
    private readonly EngineFixture f = new();
    private Engine E => f.Engine;

    /// <summary>
    /// The journal is static and outlives a test. xUnit creates a new instance of the class for
    /// each test, so clearing it here gives every test an empty one.
    /// </summary>
    public EngineTests() => Probe.Journal.Clear();
    public void Dispose() => f.Dispose();

    /// <summary>
    /// Notes the routine's time before each wait and once more after the last, so a count of 10
    /// gives 11 entries when it runs to its end.
    /// </summary>
    private static IEnumerator<object?> Steps(List<double> times, Engine e, double wait, int count)
    {
        for (var k = 0; k < count; k++)
        {
            times.Add(e.Routines.Now);
            yield return new Wait(wait);
        }
        times.Add(e.Routines.Now);
    }

    [Fact]
    public void ARoutineRunsItsFirstStepAtOnceAndKeepsThePaceOfItsWaits()
    {
        E.RegisterScene("S", _ => new GameObject("owner").AddComponent<Probe>());
        E.Boot("S");
        var owner = E.Roots.Single().GetComponent<Probe>()!;
        var times = new List<double>();
        owner.StartRoutine(Steps(times, E, 0.07, 10));
        Assert.Single(times);

        // 0.07 s waits do not line up with 60 frames a second; the routine still advances by
        // exactly 0.07 s per step rather than by whole frames.
        f.Frames(60);
        // Ten waits of 0.07 s take 0.7 s, and 60 frames cover a whole second, so the routine has
        // finished.
        Assert.Equal(11, times.Count);
        for (var k = 1; k < times.Count; k++) Assert.Equal(0.07, times[k] - times[k - 1], 9);
    }

    [Fact]
    public void AStoppedRoutineAndOneWhoseOwnerIsDestroyedNeverStepAgain()
    {
        E.RegisterScene("S", _ => { new GameObject("a").AddComponent<Probe>(); new GameObject("b").AddComponent<Probe>(); });
        E.Boot("S");
        var roots = E.Roots.ToList();
        var a = new List<double>();
        var b = new List<double>();
        var ra = roots[0].GetComponent<Probe>()!.StartRoutine(Steps(a, E, 0.1, 100));
        roots[1].GetComponent<Probe>()!.StartRoutine(Steps(b, E, 0.1, 100));
        f.Frames(6);
        ra.Stop();
        E.Destroy(roots[1]);
        // Both routines still have most of their 100 steps left. The next 60 frames would allow
        // about ten more each, so an unchanged count means they really ended.
        var (countA, countB) = (a.Count, b.Count);
        f.Frames(60);
        Assert.Equal(countA, a.Count);
        Assert.Equal(countB, b.Count);
    }

    [Fact]
    public void ANullStepWaitsExactlyOneFrame()
    {
        E.RegisterScene("S", _ => new GameObject("o").AddComponent<Probe>());
        E.Boot("S");
        var frames = new List<long>();
        IEnumerator<object?> R()
        {
            // The first entry is made while starting, before any frame has run, hence 0; each null
            // then resumes on the next frame. Five frames are more than the three steps need.
            for (var k = 0; k < 3; k++) { frames.Add(E.FrameCount); yield return null; }
        }
        E.Roots.Single().GetComponent<Probe>()!.StartRoutine(R());
        f.Frames(5);
        Assert.Equal([0L, 1L, 2L], frames);
    }

    [Fact]
    public void OpeningASceneRunsEveryCreationStepBeforeAnyStartStep()
    {
        E.RegisterScene("S", _ =>
        {
            var root = new GameObject("root");
            root.AddComponent<Probe>();
            // The child is created after the root's probe, and the journal must still show both
            // awake steps before the first start.
            new GameObject("child", root).AddComponent<Probe>();
        });
        E.Boot("S");
        Assert.Equal(["awake root", "awake child", "start root", "start child"], Probe.Journal);
    }

    [Fact]
    public void ASceneLoadAskedForDuringAFrameHappensAfterThatFrameIsDrawn()
    {
        var drawnWithOverlay = false;
        E.RegisterScene("A", _ => new GameObject("a").AddComponent<Probe>().onUpdate = p =>
        {
            // Frame 1 passes without a request, so the scene can be checked before and after. On
            // frame 2 the overlay is added and the load asked for within the same update.
            if (p.Engine.FrameCount != 2) return;
            new GameObject("Loading", p.gameObject).AddComponent<Label>().text = "Loading";
            p.Engine.LoadScene("B");
        });
        E.RegisterScene("B", _ => new GameObject("b").AddComponent<Probe>());
        E.Boot("A");
        f.Frames(1);
        Assert.Equal("A", E.SceneName);
        f.Frames(1);
        // The frame that asked for "B" was still drawn, with the overlay's text in it.
        drawnWithOverlay = ((NullRenderer)E.Renderer).TextRuns == 1;
        Assert.True(drawnWithOverlay);
        Assert.Equal("B", E.SceneName);
        Assert.Contains("start b", Probe.Journal);
    }

    [Fact]
    public void KeptObjectsSurviveSceneLoadsAndTagsAreFoundAcrossSceneAndKeptObjects()
    {
        E.RegisterScene("A", e =>
        {
            var keeper = new GameObject("keeper") { tag = "Music" };
            // The step is assigned after AddComponent has returned, so it takes effect only if the
            // engine runs awake steps later than that.
            keeper.AddComponent<Probe>().onAwake = p =>
            {
                // Like the music object: only the first one lives on.
                if (p.Engine.FindAllWithTag("Music").Count > 1) p.Engine.Destroy(p.gameObject);
                else p.Engine.DontDestroyOnLoad(p.gameObject);
            };
            new GameObject("local") { tag = "Canvas" };
        });
        E.Boot("A");
        // With the boot, the scene is built four times. Each later keeper finds the first one by
        // tag and destroys itself, while "local" goes with its scene and is made anew, leaving one
        // of each.
        for (var k = 0; k < 3; k++) { E.LoadScene("A"); f.Frames(1); }
        Assert.Single(E.FindAllWithTag("Music"));
        Assert.Single(E.FindAllWithTag("Canvas"));
        Assert.NotNull(E.FindWithTag("Music"));
    }

    [Fact]
    public void AnInactiveObjectIsNotFoundByTagAndGetsNoFrameSteps()
    {
        var updates = 0;
        E.RegisterScene("S", _ =>
        {
            var o = new GameObject("o") { tag = "Alert" };
            o.AddComponent<Probe>().onUpdate = _ => updates++;
        });
        E.Boot("S");
        f.Frames(2);
        E.FindWithTag("Alert")!.SetActive(false);
        Assert.Null(E.FindWithTag("Alert"));
        // The two updates come from before the object was switched off; these three frames must
        // add none.
        f.Frames(3);
        Assert.Equal(2, updates);
    }

    [Fact]
    public void AnUnknownSpriteOrClipGivesNothingAndOneLogLine()
    {
        Assert.Null(E.Resources.Sprite("nope"));
        Assert.Null(E.Resources.Sprite("nope"));
        // Unlike a sprite, an unknown clip is not null but a clip of 0.1 s, so its length can
        // still be read.
        Assert.Equal(0.1, E.Resources.Clip("ringtone-from-a-save").length, 3);
        Assert.Single(E.Log.Lines, l => l.Contains("'nope'"));
    }

    [Fact]
    public void AudioSourceReportsPlayingForTheClipsLengthUnlessItLoops()
    {
        E.RegisterScene("S", _ => new GameObject("o").AddComponent<AudioSource>());
        E.Boot("S");
        var src = E.Roots.Single().GetComponent<AudioSource>()!;
        // The length is the stated 0.5 s, whatever the number of samples. 40 frames last about
        // 0.67 s and outrun it; the 100 frames later on cover more than three rounds of the loop.
        src.clip = new AudioClip("beep", 0.5, () => new float[10]);
        src.Play();
        Assert.True(src.isPlaying);
        f.Frames(40);
        Assert.False(src.isPlaying);
        src.loop = true;
        src.Play();
        f.Frames(100);
        Assert.True(src.isPlaying);
        src.Stop();
        Assert.False(src.isPlaying);
        // One entry for each call to Play; the rounds of a loop add nothing.
        Assert.Equal(["beep", "beep"], E.Played);
    }
}
