namespace Vornalink.Platform;

public sealed partial class Engine
{
    /// <summary>
    /// One frame, the same for the window and the tests: input, notifications coming due,
    /// routines, start and per-frame steps, layout, drawing, and last a scene load asked for
    /// during the frame (so what the frame showed, such as a loading overlay, is drawn once).
    /// </summary>
    public void Frame(double deltaSeconds, bool draw = true)
    {
        Current = this;
        FrameCount++;
        Time += deltaSeconds;

        Ui.HandleInput(Input);
        Notifications.ShowDue();
        Routines.RunFrame(FrameCount);
        RunStarts();
        GatherUpdaters();
        try
        {
            foreach (var c in updating)
                if (c.started && !c.gameObject.destroyed && c.gameObject.activeInHierarchy) c.Update();
        }
        finally
        {
            updating.Clear();
        }

        Ui.Layout();
        if (draw)
        {
            Renderer.BeginFrame(new Color32(16, 16, 20));
            Ui.Draw(Renderer);
            Renderer.EndFrame();
        }
        Input.Clear();

        if (pendingScene != null)
        {
            var next = pendingScene;
            pendingScene = null;
            DoLoadScene(next);
            Ui.Layout();
        }
    }

    private void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            var batch = startQueue.ToArray();
            startQueue.Clear();
            foreach (var c in batch)
            {
                if (c.started || c.gameObject.destroyed) continue;
                c.started = true;
                c.Start();
            }
        }
    }

    // The components whose per-frame step runs this frame, in the order of the objects. Branches
    // without such a component (most of a chat's rows) are not walked at all.
    private readonly List<Component> updating = [];

    private void GatherUpdaters()
    {
        foreach (var root in Roots) Gather(root);
    }

    private void Gather(GameObject go)
    {
        // The walk comes down from the roots, so the parent is known to be active.
        if (go.updaters == 0 || go.destroyed || !go.activeSelfFlag) return;
        foreach (var c in go.Components)
            if (c.HasUpdate) updating.Add(c);
        foreach (var child in go.Children) Gather(child);
    }

    private void DoLoadScene(string name)
    {
        if (!scenes.TryGetValue(name, out var build))
        {
            Log.Write($"no scene named '{name}'");
            return;
        }
        foreach (var root in sceneRoots.ToArray()) Destroy(root);
        sceneRoots.Clear();
        RootsChanged();
        Ui.selected = null;
        SceneName = name;

        // Build the whole scene first, then run every creation step, then every start step.
        building = true;
        try { build(this); }
        finally { building = false; }
        var awakes = awakeQueue.ToArray();
        awakeQueue.Clear();
        foreach (var c in awakes) RunAwake(c);
        foreach (var c in awakes) startQueue.Add(c);
        RunStarts();
    }
}
