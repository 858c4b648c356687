using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Desktop;

/// <summary>
/// Plays an input script into the game a frame at a time, through the same input a player's mouse
/// and keyboard give: a tap moves the pointer to the centre of the button as it lies on screen,
/// presses, and releases on the next frame, so a button hidden under a panel cannot be tapped. A
/// command that cannot be carried out ends the script with the reason.
/// </summary>
public sealed class InputScriptRunner
{
    private readonly Engine engine;
    private readonly IEnumerator<bool> steps;
    private readonly Action<TimeSpan> advanceClock;
    private readonly Action<string> requestScreenshot;
    private readonly Action<string>? trace;
    private InputState current = new();

    public InputScriptRunner(Engine engine, IReadOnlyList<ScriptCommand> commands, Action<TimeSpan> advanceClock,
        Action<string> requestScreenshot, Action<string>? trace = null)
    {
        this.engine = engine;
        this.advanceClock = advanceClock;
        this.requestScreenshot = requestScreenshot;
        this.trace = trace;
        steps = Run(commands).GetEnumerator();
    }

    /// <summary>Why the script stopped early; null while it runs and when it ran to its end.</summary>
    public string? Error { get; private set; }
    public bool Finished { get; private set; }
    public int ExitCode => Error == null ? 0 : 1;

    /// <summary>Sets the input for the next frame; false when the script is over and no frame is wanted.</summary>
    public bool PrepareFrame(InputState input)
    {
        if (Finished) return false;
        current = input;
        if (steps.MoveNext()) return true;
        Finished = true;
        return false;
    }

    private IEnumerable<bool> Run(IReadOnlyList<ScriptCommand> commands)
    {
        foreach (var command in commands)
        {
            trace?.Invoke($"script {command}");
            switch (command.Verb)
            {
                case ScriptVerb.Tap:
                case ScriptVerb.TapText:
                    var target = command.Verb == ScriptVerb.Tap ? ButtonNamed(command.Text) : ButtonShowing(command.Text);
                    if (target == null)
                    {
                        Fail(command, command.Verb == ScriptVerb.Tap
                            ? $"no button named '{command.Text}' on the screen '{engine.SceneName}'"
                            : $"no button shows the text '{command.Text}' on the screen '{engine.SceneName}'");
                        yield break;
                    }
                    var at = Aim(target, out var why);
                    if (at == null)
                    {
                        Fail(command, why);
                        yield break;
                    }
                    current.pointer = at.Value;
                    current.pointerHeld = true;
                    current.pointerPressed = true;
                    yield return true;
                    current.pointer = at.Value;
                    current.pointerHeld = false;
                    current.pointerReleased = true;
                    yield return true;
                    break;
                case ScriptVerb.Type:
                    if (engine.Ui.Focused == null)
                    {
                        // The letters would go nowhere, and the script's later steps would act on a missing name.
                        Fail(command, $"no text field has the focus on the screen '{engine.SceneName}' to type into");
                        yield break;
                    }
                    current.typed = command.Text;
                    yield return true;
                    break;
                case ScriptVerb.Enter:
                    current.keys.Add(Key.Enter);
                    yield return true;
                    break;
                case ScriptVerb.Back:
                    current.backPressed = true;
                    yield return true;
                    break;
                case ScriptVerb.Wait:
                    var end = engine.Time + command.Number;
                    while (engine.Time < end - 1e-9) yield return true;
                    break;
                case ScriptVerb.Advance:
                    advanceClock(TimeSpan.FromMinutes(command.Number));
                    break;
                case ScriptVerb.Screenshot:
                    requestScreenshot(command.Text);
                    yield return true;
                    break;
                case ScriptVerb.Frames:
                    for (var k = 0; k < (int)command.Number; k++) yield return true;
                    break;
            }
        }
    }

    private void Fail(ScriptCommand command, string why) => Error = $"input script, {command}: {why}";

    private GameObject? ButtonNamed(string name) => engine.Ui.ButtonsNamed(name).LastOrDefault();

    /// <summary>The front-most interactable button with a label child that reads exactly <paramref name="text"/>.</summary>
    private GameObject? ButtonShowing(string text)
    {
        GameObject? found = null;
        foreach (var root in engine.Roots) Walk(root);
        return found;

        // Drawing order: kept objects first, then the scene's, each depth first; the last one drawn is in front.
        void Walk(GameObject go)
        {
            if (!go.activeInHierarchy) return;
            if (go.GetComponent<Button>() is { interactable: true }
                && go.GetComponentsInChildren<Label>().Any(l => l.gameObject.activeInHierarchy && RichText.Visible(l.text) == text))
                found = go;
            foreach (var child in go.Children) Walk(child);
        }
    }

    /// <summary>Brings the button into view and finds the point a player would click, or says why there is none.</summary>
    private Vec2? Aim(GameObject target, out string why)
    {
        engine.Ui.Reveal(target);
        engine.Ui.Layout();
        var center = target.rect.world.Center;
        why = "";
        if (!UiToolkit.CanvasRect.Contains(center))
        {
            why = $"the button '{target.name}' lies off the screen";
            return null;
        }
        var hit = engine.Ui.HitTest(center);
        if (hit.Button?.gameObject != target)
        {
            why = $"the button '{target.name}' is covered by '{hit.Target?.name ?? "nothing"}' where it would be tapped";
            return null;
        }
        return center;
    }
}
