using Vornalink.Platform.Audio;

namespace Vornalink.Platform;

/// <summary>
/// The one manifest of resources known by name: sprites, audio clips and object templates. The
/// game registers them at start-up; names built from save data are only ever looked up here, never
/// turned into paths. An unknown name gives no sprite, a silent clip or no template, and one log line.
/// </summary>
public sealed class Resources
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<GameObject, GameObject>> templates = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly DebugLog log;

    public Resources(DebugLog log) => this.log = log;

    public void AddSprite(Sprite sprite) => sprites[sprite.name] = sprite;
    public void AddSprite(string name, Action<IPainter, RectF> draw, bool animated = false) => sprites[name] = new Sprite(name, draw, animated);
    public void AddClip(AudioClip clip) => clips[clip.name] = clip;

    // Clips whose names come from content that is read only when one of them is first asked for
    // (the calls' voices), so a start does not read the call scripts.
    private readonly List<Func<IEnumerable<AudioClip>>> laterClips = [];

    /// <summary>Adds clips that are listed only when a clip is first looked up that is not among the others.</summary>
    public void AddClipsLater(Func<IEnumerable<AudioClip>> list) => laterClips.Add(list);

    private bool ListLaterClips()
    {
        if (laterClips.Count == 0) return false;
        var lists = laterClips.ToArray();
        laterClips.Clear();
        foreach (var list in lists)
            foreach (var clip in list()) clips.TryAdd(clip.name, clip);
        return true;
    }
    /// <summary>A template builds its object tree as the last child of the parent it is given and returns the root.</summary>
    public void AddTemplate(string name, Func<GameObject, GameObject> build) => templates[name] = build;

    public bool HasSprite(string name) => sprites.ContainsKey(name);
    public bool HasClip(string name) => clips.ContainsKey(name) || (ListLaterClips() && clips.ContainsKey(name));
    public IEnumerable<string> SpriteNames => sprites.Keys;
    public IEnumerable<string> ClipNames
    {
        get
        {
            ListLaterClips();
            return clips.Keys;
        }
    }

    public Sprite? Sprite(string? name)
    {
        if (name == null) return null;
        if (sprites.TryGetValue(name, out var s)) return s;
        Report("sprite", name);
        return null;
    }

    public AudioClip Clip(string? name)
    {
        if (name != null && (clips.TryGetValue(name, out var c) || (ListLaterClips() && clips.TryGetValue(name, out c)))) return c;
        Report("audio clip", name ?? "(none)");
        return AudioClip.Silent(name ?? "");
    }

    /// <summary>Creates an instance of the named template as the last child of <paramref name="parent"/>.</summary>
    public GameObject? Instantiate(string name, GameObject parent)
    {
        if (templates.TryGetValue(name, out var build)) return build(parent);
        Report("template", name);
        return null;
    }

    private void Report(string kind, string name)
    {
        if (reported.Add(kind + ":" + name)) log.Write($"no {kind} named '{name}'");
    }
}
