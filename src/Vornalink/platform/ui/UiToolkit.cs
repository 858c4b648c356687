namespace Vornalink.Platform.Ui;

/// <summary>
/// The interface toolkit's per-frame work: the layout pass that gives every active object its
/// rectangle on the reference canvas, the draw pass, and pointer and keyboard handling. It also
/// answers what is on screen (buttons, texts, images) for the test driver.
/// </summary>
public sealed partial class UiToolkit
{
    public const float CanvasWidth = 1080;
    public const float CanvasHeight = 1920;
    public static readonly RectF CanvasRect = new(0, 0, CanvasWidth, CanvasHeight);

    private readonly Engine engine;
    private readonly List<(GameObject go, RectF clip)> drawOrder = [];
    private readonly List<ScrollView> scrollViews = [];
    private InputField? focus;
    private Button? pressedButton;
    private Button? hoveredButton;
    private ScrollView? dragScroll;
    private Vec2 pressAt;
    private float lastPointerY;
    private bool dragging;

    /// <summary>The control clicked last; a handler reads the pressed button's name from it.</summary>
    public GameObject? selected;

    internal UiToolkit(Engine engine) => this.engine = engine;

    public InputField? Focused => focus is { } f && f.gameObject.activeInHierarchy ? f : null;

    public void Focus(InputField field)
    {
        if (focus != null) focus.focused = false;
        focus = field;
        field.focused = true;
        field.caret = field.text.Length;
    }

    /// <summary>
    /// Objects in drawing order with the clip rectangle each is drawn in, from the last layout,
    /// the rows scrolled far out of view included.
    /// </summary>
    internal IReadOnlyList<(GameObject go, RectF clip)> DrawOrder => FullOrder();
}

