using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Calls;

/// <summary>
/// The status line of the ringing and dialling screen: "Incoming Call..." or "Calling..." types
/// itself out one character every 0.1 s, then starts over, for as long as the screen is open.
/// </summary>
public sealed class Typing : Component
{
    public const string IncomingText = "Incoming Call...";
    public const string CallingText = "Calling...";
    public const double CharacterSeconds = 0.1;

    public Label text = null!;
    private static readonly Wait CharacterWait = new(CharacterSeconds);

    protected internal override void Start() => StartRoutine(Type());

    public IEnumerator<object?> Type()
    {
        text.text = "";
        var message = IncomingCallManager.incoming ? IncomingText : CallingText;
        var next = 0;
        while (next < message.Length)
        {
            text.text += message[next];
            next++;
            yield return CharacterWait;
        }
        StartRoutine(Type());
    }
}
