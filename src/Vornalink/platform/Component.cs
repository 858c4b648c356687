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

    public Engine Engine => gameObject.Engine;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a routine owned by this component's object; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator<object?> steps) => Engine.Routines.Start(gameObject, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
}
