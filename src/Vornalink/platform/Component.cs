namespace Vornalink.Platform;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine calls <see cref="Awake"/> when the
/// object is created (for a scene: after the whole scene is built), <see cref="Start"/> before the
/// first frame the component takes part in, <see cref="Update"/> on every frame while the object is
/// active, and <see cref="OnDestroy"/> when the object is destroyed.
/// </summary>
public abstract class Component
{
    public GameObject gameObject { get; internal set; } = null!;

    internal bool awoken;
    internal bool started;

    /// <summary>
    /// Whether this component's per-frame step may do something. A component without a step of
    /// its own finds out the first time its step runs, and the frame walks past it from then on.
    /// </summary>
    internal bool HasUpdate { get; private set; } = true;

    /// <summary>Sets a field the layout depends on; a change tells the layout to look again.</summary>
    private protected void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        gameObject?.MarkLayoutDirty();
    }

    public Engine Engine => gameObject.Engine;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update()
    {
        if (!HasUpdate) return;
        HasUpdate = false;
        gameObject.CountUpdaters(-1);
    }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a routine owned by this component's object; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator<object?> steps) => Engine.Routines.Start(gameObject, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
}
