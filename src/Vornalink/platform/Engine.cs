using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;

namespace Vornalink.Platform;

/// <summary>The services a backend hands the engine.</summary>
public sealed class EngineServices
{
    public required IRenderer Renderer { get; init; }
    public required IAudioDevice Audio { get; init; }
    public required INotificationBackend NotificationBackend { get; init; }
    /// <summary>Builds the clock; it is given the engine's game time in seconds.</summary>
    public required Func<Func<double>, IClock> Clock { get; init; }
    public required string DataDirectory { get; init; }
    public DebugLog Log { get; init; } = new();
    public ILinkOpener Links { get; init; } = new RecordingLinkOpener();
}

/// <summary>
/// The engine: scenes by name, the objects of the current scene and the kept ones, routines,
/// the clock, resources, audio, preferences, notifications and the interface toolkit. One
/// engine runs at a time (<see cref="Current"/>); the desktop window and the test driver run
/// the very same <see cref="Frame"/>.
/// </summary>
public sealed partial class Engine
{
    private readonly Dictionary<string, Action<Engine>> scenes = new(StringComparer.Ordinal);
    private readonly List<GameObject> sceneRoots = [];
    private readonly List<GameObject> keptRoots = [];
    private readonly List<Component> awakeQueue = [];
    private readonly List<Component> startQueue = [];
    private readonly List<string> played = [];
    private string? pendingScene;
    private bool building;

    public static Engine? Current { get; private set; }

    /// <summary>The engine's own small files in the data folder, beside the save.</summary>
    public const string PreferencesFile = "preferences.json";
    public const string NotificationsFile = "notifications.json";

    public Engine(EngineServices services)
    {
        Current = this;
        Renderer = services.Renderer;
        Audio = services.Audio;
        Links = services.Links;
        Log = services.Log;
        DataDirectory = services.DataDirectory;
        Directory.CreateDirectory(DataDirectory);
        AtomicFile.RemoveLeftovers(DataDirectory, TimeSpan.FromMinutes(10));
        Clock = services.Clock(() => Routines!.Now);
        Routines = new RoutineRunner(this);
        Resources = new Resources(Log);
        Preferences = new Preferences(Path.Combine(DataDirectory, PreferencesFile), Log);
        Notifications = new Notifications(Clock, services.NotificationBackend, Path.Combine(DataDirectory, NotificationsFile), Log);
        Ui = new UiToolkit(this);
    }

    public IRenderer Renderer { get; }
    public IAudioDevice Audio { get; }
    public ILinkOpener Links { get; }
    public DebugLog Log { get; }
    public string DataDirectory { get; }
    public IClock Clock { get; }
    public RoutineRunner Routines { get; }
    public Resources Resources { get; }
    public Preferences Preferences { get; }
    public Notifications Notifications { get; }
    public UiToolkit Ui { get; }
    public InputState Input { get; } = new();

    /// <summary>Game time in seconds since the engine started.</summary>
    public double Time { get; private set; }
    public long FrameCount { get; private set; }
    public string SceneName { get; private set; } = "";
    /// <summary>Names of the audio clips started so far, in order.</summary>
    public IReadOnlyList<string> Played => played;

    /// <summary>Kept objects first, then the scene's roots.</summary>
    public IEnumerable<GameObject> Roots => roots ??= [.. keptRoots, .. sceneRoots];

    // Made again only when a root comes or goes; one that is being walked is never changed.
    private List<GameObject>? roots;

    private void RootsChanged()
    {
        roots = null;
        Ui.Invalidate();
    }

    public void RegisterScene(string name, Action<Engine> build) => scenes[name] = build;
    public bool HasScene(string name) => scenes.ContainsKey(name);

    /// <summary>Asks for a scene; it loads at the end of the current frame, after that frame is drawn.</summary>
    public void LoadScene(string name) => pendingScene = name;

    /// <summary>Loads the first scene at once, as the program does when it starts.</summary>
    public void Boot(string scene)
    {
        DoLoadScene(scene);
        Ui.Layout();
    }

    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go;
        while (root.parent != null) root = root.parent;
        if (root.kept) return;
        sceneRoots.Remove(root);
        keptRoots.Add(root);
        root.kept = true;
        RootsChanged();
    }

    public void Destroy(GameObject go)
    {
        if (go.destroyed) return;
        go.Detach();
        go.DestroyTree();
    }

    /// <summary>The first active object with this tag, among the kept objects and the scene's.</summary>
    public GameObject? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    public List<GameObject> FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var root in Roots) Collect(root, tag, found);
        return found;
    }

    private static void Collect(GameObject go, string tag, List<GameObject> found)
    {
        if (!go.activeInHierarchy) return;
        if (go.tag == tag) found.Add(go);
        foreach (var child in go.Children) Collect(child, tag, found);
    }

    internal void RecordPlayed(string clip) => played.Add(clip);

    internal void AddRoot(GameObject go)
    {
        if (go.kept) keptRoots.Add(go);
        else sceneRoots.Add(go);
        RootsChanged();
    }

    internal void RemoveRoot(GameObject go)
    {
        sceneRoots.Remove(go);
        keptRoots.Remove(go);
        RootsChanged();
    }

    internal void OnComponentAdded(Component c)
    {
        if (building)
        {
            awakeQueue.Add(c);
            return;
        }
        RunAwake(c);
        startQueue.Add(c);
    }

    private static void RunAwake(Component c)
    {
        if (c.awoken || c.gameObject.destroyed) return;
        c.awoken = true;
        c.Awake();
    }
}
