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
        foreach (var c in ActiveComponents())
            if (c.started && !c.gameObject.destroyed && c.gameObject.activeInHierarchy) c.Update();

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

    private List<Component> ActiveComponents()
    {
        var list = new List<Component>();
        foreach (var root in Roots) Gather(root, list);
        return list;
    }

    private static void Gather(GameObject go, List<Component> list)
    {
        if (!go.activeInHierarchy) return;
        list.AddRange(go.Components);
        foreach (var child in go.Children) Gather(child, list);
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
