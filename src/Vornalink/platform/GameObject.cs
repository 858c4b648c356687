namespace Vornalink.Platform;

/// <summary>
/// A node of a scene: a name, a tag, an active flag, a parent, ordered children and components.
/// Every object also carries a <see cref="RectTransform"/>, since every screen here is interface.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public string name;
    public string tag = "";
    public RectTransform rect { get; }
    public GameObject? parent { get; private set; }
    public Engine Engine { get; }
    public bool destroyed { get; internal set; }
    internal bool kept;

    /// <summary>Creates an object under <paramref name="parent"/>, or as a root of the current scene.</summary>
    public GameObject(string name, GameObject? parent = null)
    {
        this.name = name;
        rect = new RectTransform(this);
        Engine = parent?.Engine ?? Engine.Current ?? throw new InvalidOperationException("no engine is running");
        if (parent != null) parent.AddChild(this);
        else Engine.AddRoot(this);
    }

    public IReadOnlyList<GameObject> Children => children;
    public int childCount => children.Count;
    public IReadOnlyList<Component> Components => components;

    public bool activeSelfFlag => activeSelf;
    public bool activeInHierarchy => !destroyed && activeSelf && (parent == null || parent.activeInHierarchy);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        MarkLayoutDirty();
    }

    // What the layout knows of this object's size, for the widths it was asked at; good until
    // something that could change the size changes here or below.
    internal LayoutMemo memo;

    // Components in this object and below whose per-frame step does something: the frame skips
    // the branches that have none.
    internal int updaters;

    /// <summary>
    /// Tells the layout that this object's size or place may have changed: what it knew of this
    /// object and of every object above it is forgotten, and the next layout pass runs.
    /// </summary>
    internal void MarkLayoutDirty()
    {
        for (var o = this; o != null; o = o.parent) o.memo.Clear();
        Engine.Ui.Invalidate();
    }

    public GameObject GetChild(int index) => children[index];

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T { gameObject = this };
        components.Add(component);
        if (component.HasUpdate) CountUpdaters(1);
        if (component is ILayoutComponent) MarkLayoutDirty();
        Engine.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>The first component of the type on this object or below it, depth first, inactive ones included.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) yield return t;
        foreach (var child in children)
            foreach (var t in child.GetComponentsInChildren<T>())
                yield return t;
    }

    /// <summary>The first descendant with this name, depth first.</summary>
    public GameObject? Find(string childName)
    {
        foreach (var child in children)
        {
            if (child.name == childName) return child;
            var found = child.Find(childName);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Makes this object the last child of <paramref name="newParent"/> (null: a scene root).</summary>
    public void SetParent(GameObject? newParent)
    {
        Detach();
        if (newParent != null) newParent.AddChild(this);
        else Engine.AddRoot(this);
    }

    public void SetAsFirstSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(0, this);
        parent.MarkLayoutDirty();
    }

    public int SiblingIndex => parent?.children.IndexOf(this) ?? -1;

    private void AddChild(GameObject child)
    {
        child.parent = this;
        children.Add(child);
        if (child.updaters != 0) CountUpdaters(child.updaters);
        MarkLayoutDirty();
    }

    internal void Detach()
    {
        if (parent != null)
        {
            var from = parent;
            from.MarkLayoutDirty();
            if (updaters != 0) from.CountUpdaters(-updaters);
            from.children.Remove(this);
            parent = null;
        }
        else Engine.RemoveRoot(this);
    }

    internal void CountUpdaters(int change)
    {
        for (var o = this; o != null; o = o.parent) o.updaters += change;
    }

    internal void DestroyTree()
    {
        foreach (var child in children.ToArray()) child.DestroyTree();
        destroyed = true;
        foreach (var component in components.ToArray()) component.OnDestroy();
    }

    public override string ToString() => name;
}
