using System.Globalization;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Mail;

/// <summary>
/// The inbox's controller ("Email"): lists the delivered e-mails newest first, the unanswered
/// ones marked unread. Built once when the screen opens; it writes nothing to the save record.
/// </summary>
public sealed partial class EmailManager : Component
{
    /// <summary>A read sender line this long or longer (without colour) is cut to this many characters.</summary>
    public const int SenderCut = 22;
    /// <summary>A preview this long or longer is cut to this many characters.</summary>
    public const int PreviewCut = 32;

    public SerializeData serializeData = null!;
    /// <summary>The template of one inbox item.</summary>
    public string emailObj = EmailArt.ItemTemplate;
    public GameObject? mostRecent;
    public GameObject content = null!;
    public GameObject noEmailsText = null!;
    public int language;

    protected internal override void Start()
    {
        serializeData.Load();
        language = Engine.Preferences.GetInt("language");
        Engine.Log.Write(language.ToString(CultureInfo.InvariantCulture));
        var listed = false;
        foreach (var id in SortEmails())
        {
            InstantiateNewMessage(id);
            SetEmail(id, serializeData.unopenedEmails.Contains(id));
            listed = true;
        }
        noEmailsText.SetActive(!listed);
    }

    /// <summary>
    /// The delivered e-mails, newest first. Equal times keep the order in which they were
    /// delivered. An id the game has no e-mail for (a hand-edited save) is left out.
    /// </summary>
    public List<int> SortEmails() =>
        serializeData.lastEmailed
            .Where(pair => EmailData.emails.ContainsKey(pair.Key))
            .OrderByDescending(pair => pair.Value)
            .Select(pair => pair.Key)
            .ToList();

    public void InstantiateNewMessage(int emailId)
    {
        var item = Engine.Resources.Instantiate(emailObj, content)!;
        SetParentToContent(item);
        item.name = emailId.ToString(CultureInfo.InvariantCulture);
        Engine.Ui.Layout();
        mostRecent = item;
    }

    public void SetParentToContent(GameObject obj) => obj.SetParent(content);

    public void SetEmail(int emailId, bool newEmail)
    {
        var item = mostRecent!;
        var email = EmailData.emails[emailId];
        var userName = serializeData.ShownName;
        Text(item, 4).text = GetTranslatedMessage(email.subject).Replace("y/n", userName);
        Text(item, 3).text = serializeData.lastEmailed[emailId].ToString("h:mm tt", CultureInfo.InvariantCulture);
        if (newEmail)
        {
            Text(item, 2).text = GetMostRecentMessage(emailId);
            Text(item, 1).text = "<b>" + email.sender + " (1)</b>";
        }
        else
        {
            var line = email.sender + ", me (2)";
            var plain = WithoutColor(line);
            // A long line loses its colour with its end; a short one keeps it.
            Text(item, 1).text = plain.Length >= SenderCut ? plain[..SenderCut] + "..." : line;
            var reply = serializeData.emailResponses.GetValueOrDefault(emailId, "");
            Text(item, 2).text = Cut(GetTranslatedMessage(reply));
        }
        EmailArt.MarkItem(item, newEmail);
        SetPhoto(emailId);
    }

    /// <summary>The start of the letter: one run of text with the player's name, cut to fit the row.</summary>
    public string GetMostRecentMessage(int emailId)
    {
        var body = GetTranslatedBody(EmailData.emails[emailId].body, emailId);
        return Cut(body.Replace("\n", "").Replace("y/n", serializeData.ShownName));
    }

    public void SetPhoto(int emailId) =>
        mostRecent!.GetChild(0).GetComponent<Image>()!.SetSprite(SenderPhoto(EmailData.emails[emailId].sender));

    /// <summary>The name of the sender's photo: the sender without its colour.</summary>
    public static string SenderPhoto(string sender) => WithoutColor(sender);

    public static string WithoutColor(string text) => text.Replace("<color=blue>", "").Replace("</color>", "");

    /// <summary>The preview cut the message list uses too: 32 characters or more show their first 32 and "...".</summary>
    public static string Cut(string text) => text.Length >= PreviewCut ? text[..PreviewCut] + "..." : text;

    private static Label Text(GameObject item, int child) => item.GetChild(child).GetComponent<Label>()!;
}
