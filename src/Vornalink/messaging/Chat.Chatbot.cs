using System.Globalization;
using Vornalink.Chatbot;
using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Messaging;

/// <summary>
/// The chatbot mode: the player types freely and the member of the profile answers from the
/// chatbot's rule table, after a second's pause and a short typing row. Nothing is stored.
/// </summary>
public sealed partial class Chat
{
    public OrderedDictionary<string, string> reflections = null!;
    public List<(string pattern, List<string> responses)> pairs = [];
    public ChatUtil? chatbot;
    public string memberAge = "";
    public InputField userInput = null!;
    public GameObject inputField = null!;
    public GameObject chatbotSend = null!;
    public bool typing;
    private Routine? reply;
    /// <summary>Seconds after the player's sentence before the member starts typing.</summary>
    public const double ChatbotReplyPause = 1.0;
    /// <summary>Seconds the member types the chatbot's answer, whatever its length.</summary>
    public const double ChatbotTyping = 1.2;

    private Wait oneSec = null!;
    private Wait pointTwoSecs = null!;

    private void PrepareChatbot()
    {
        reflections = ChatbotTables.Reflections();
        oneSec = new Wait(ChatbotReplyPause);
        pointTwoSecs = new Wait(ChatbotTyping);
    }

    partial void OpenChatbot()
    {
        var member = memberName ?? "";
        memberAge = GetAge().ToString(CultureInfo.InvariantCulture);
        chatNameText.text = member;
        todayText.text = Engine.Clock.Now.ToString("MM.dd.yy", CultureInfo.InvariantCulture);
        pairs = ChatbotTables.Rules(member, Engine.Clock.Now.Date);
        var engine = Engine;
        chatbot = new ChatUtil(pairs, reflections, engine.Log.Write, () => engine.Clock.Now.Ticks / TimeSpan.TicksPerMillisecond);
        inputField.SetActive(true);
        chatbotSend.SetActive(true);
        // On the desktop the keyboard is always there: the field takes what the player types at once.
        Engine.Ui.Focus(userInput);
        sendMessage.SetActive(false);
    }

    public int GetAge() => ChatbotTables.GetAge(memberName ?? "", Engine.Clock.Now.Date);

    /// <summary>Sends what the player typed and starts the member's reply; an empty field only lowers the view.</summary>
    public void OnInputEnter()
    {
        var text = userInput.text;
        if (text.Length > 0)
        {
            StopRoutine(reply);
            if (typing)
            {
                RemoveNewestRow();
                Engine.Ui.Layout();
                typing = false;
            }
            // What the player types is shown as typed, even where it looks like markup.
            SendMessage(RichText.Literal(text), true, false);
            reply = StartRoutine(SimulateResponse(text));
            userInput.text = "";
            userInput.caret = 0;
            typing = false;
        }
        ShiftDownScrollView();
    }

    public IEnumerator<object?> SimulateResponse(string message)
    {
        yield return oneSec;
        typing = true;
        InstantiateTyping();
        yield return pointTwoSecs;
        RemoveNewestRow();
        var answer = chatbot!.Respond(message.Replace("!", "").Replace(".", "").Replace(",", ""));
        // The answer may quote the player's words back, so it too is shown as text.
        SendMessage(RichText.Literal(answer), false, false);
        Engine.Ui.Layout();
        typing = false;
    }
}
