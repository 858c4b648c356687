/*
 * Holds the FAQ answers and shows them in the answer card. Each question row calls its own
 * OnQuestion handler, which passes one text to ShowAnswer; ExitAnswer hides the card again. The
 * card and its label are shared with the name change, whose timer hides the card after its delay
 * even if an answer has been opened in it since.
 */
namespace Vornalink.Settings;

public sealed partial class SettingsManager
{
    // The maker's own answers, kept as written (spelling, spacing and all): they are the maker
    // talking to the players, and only the first one has a translation.
    private const string LanguagesAnswer = "You can change languages under \"system\" <3";

    /// <summary>
    /// The button name quoted here is plain text, so it has to be kept in step by hand with the
    /// button on the profile screen.
    /// </summary>
    private const string DirectChatAnswer =
        "Yes!!! u totally can in this game, unlike my last games. Go to the member you wanna talk to's profile, and select \"Direct Chat\" please note that this chatbot is totally NOT PERFECT.Making a chatbot was a big fat challenge becuz it's hard to program every possbile input. So it's just for fun, and to give u the feeling like ur r rly typing your own messages to them";

    private const string LengthAnswer =
        "In my past games I didn't think there was a good way to make it longer. However, with this third one, I actually really enjoyed making the plot and writing the convos and such.I feel like there's still many updates I can make to this game, and when I have the time, I will work on developing a second season! <3";

    private const string CallsAnswer =
        "plz don't skip phone calls guys TT i know some of u accidentally decline because you get excited, but if you decline you can't replay it... u especially shouldn't skip becuz the phone calls actually help with the fluidity of the plot";

    private const string RouteAnswer =
        "No! You can replay chapters but it will always be with the route you chose. You can reset the game if you want to try out those chapters/convos with a different member! <3";

    /// <summary>
    /// The bold tags are markup for the answer label, so this text relies on that label reading
    /// rich text.
    /// </summary>
    private const string ChatbotAnswer =
        "it’s really difficult to program every possible response based on emotion or word meaning. For example, if you ask it \"<b>Are you</b> reading?\" it’ll likely respond “I am totally <b>reading</b>”, and if you ask it \"<b>Are you</b> rejecting me?\" (after asking it to date you or something lol) it’ll respond \"I am totally <b>rejecting you</b>.\" So, if it’s mean it’s totally unintentional and the bot responds based on sentence structure, not necessarily meaning!!";

    /// <summary>
    /// Sends players to the Info tab for the page and the site, so those two link rows must stay
    /// there for this answer to hold.
    /// </summary>
    private const string MakerAnswer =
        "hiii it's me, the one who made this game!! i've been a vexa since the first time i heard Nuvo sing, and these games are my little love letter to the boys (and to all of u who keep playing them TT). every chat, call and chapter started as a daydream on my way home lol. if u have an idea, found a bug, or just wanna scream about Nuvo together, write to me! my page and my site are on the info tab, and i read every single message, even when i'm slow to answer <3";

    /// <summary>
    /// The English text itself is what the translation is looked up by, so rewording the constant
    /// also means updating the translation. The numbers in these handler names follow the order of
    /// the questions in SettingsScene.
    /// </summary>
    public void OnQuestion0() => ShowAnswer(GetTranslatedMessage(LanguagesAnswer));
    public void OnQuestion1() => ShowAnswer(DirectChatAnswer);
    public void OnQuestion2() => ShowAnswer(LengthAnswer);
    public void OnQuestion3() => ShowAnswer(CallsAnswer);
    public void OnQuestion4() => ShowAnswer(RouteAnswer);
    public void OnQuestion5() => ShowAnswer(ChatbotAnswer);
    public void OnQuestion6() => ShowAnswer(MakerAnswer);

    public void ExitAnswer() => answer.SetActive(false);

    private void ShowAnswer(string text)
    {
        // The text is set before the card is shown, so the previous answer or the name-change
        // message does not appear first.
        answerText.text = text;
        answer.SetActive(true);
    }
}
