using System.Globalization;
using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Mail;

/// <summary>Showing the e-mail, and answering it with one of its two replies.</summary>
public sealed partial class EmailChat
{
    public Label emailInfo = null!;
    public Label subject = null!;
    public Label body = null!;
    public Image profilePhoto = null!;
    /// <summary>The sheet with the two reply buttons.</summary>
    public GameObject responses = null!;
    public Label response1 = null!;
    public Label response2 = null!;
    public SerializeData serializeData = null!;
    /// <summary>The reply button, there only while the e-mail has no reply.</summary>
    public GameObject reply = null!;
    public string header = EmailArt.HeaderTemplate;
    public string bodyObj = EmailArt.ReplyTemplate;
    public string divider = EmailArt.DividerTemplate;
    public GameObject content = null!;
    public GameObject? mostRecent;
    public Email currentEmail = null!;

    protected internal override void Start()
    {
        serializeData.Load();
        currentEmail = EmailData.emails[emailId];
        var userName = serializeData.ShownName;
        subject.text = GetTranslatedMessage(currentEmail.subject).Replace("y/n", userName);
        emailInfo.text = GetTranslatedMessage("From: ") + currentEmail.sender + "\n"
            + GetTranslatedMessage("To: ") + userName + "\n"
            + GetTranslatedMessage("Date: ") + FormatDate(serializeData.lastEmailed.GetValueOrDefault(emailId));
        body.text = GetTranslatedBody(currentEmail.body).Replace("y/n", userName);
        profilePhoto.SetSprite(EmailManager.SenderPhoto(currentEmail.sender));
        if (!serializeData.emailResponses.TryGetValue(emailId, out var stored))
        {
            reply.SetActive(true);
            return;
        }
        InstantiatePart(divider);
        InstantiatePart(header);
        SetHeader();
        InstantiatePart(bodyObj);
        mostRecent!.GetComponent<Label>()!.text = "\n" + GetTranslatedMessage(stored) + "\n\n";
    }

    public void OnReply()
    {
        response1.text = GetTranslatedMessage(currentEmail.response1);
        response2.text = GetTranslatedMessage(currentEmail.response2);
        responses.SetActive(true);
    }

    public void OnResponse1() => Answer(currentEmail.response1);

    public void OnResponse2() => Answer(currentEmail.response2);

    // The reply lives only in this screen's record until the player leaves the e-mail.
    private void Answer(string response)
    {
        serializeData.emailResponses[emailId] = response;
        InstantiatePart(divider);
        InstantiatePart(header);
        SetHeader();
        InstantiatePart(bodyObj);
        SetBody("\n" + GetTranslatedMessage(response) + "\n\n");
        reply.SetActive(false);
        responses.SetActive(false);
    }

    public static string FormatDate(DateTime date) =>
        date.ToString("MM/dd/yy", CultureInfo.InvariantCulture) + " " + date.ToString("h:mm tt", CultureInfo.InvariantCulture);

    /// <summary>Adds one part of the player's reply below the letter.</summary>
    public void InstantiatePart(string template)
    {
        var part = Engine.Resources.Instantiate(template, content)!;
        part.SetParent(content);
        Engine.Ui.Layout();
        mostRecent = part;
    }

    /// <summary>
    /// The reply's header: the player's initial as typed, and who wrote to whom. A reply's time is
    /// not kept, so the header shows the moment the reader draws it.
    /// </summary>
    public void SetHeader()
    {
        var part = mostRecent!;
        var userName = serializeData.ShownName;
        part.GetChild(0).GetChild(0).GetComponent<Label>()!.text = userName.Length > 0 ? userName[..1] : "";
        part.GetChild(1).GetComponent<Label>()!.text = GetTranslatedMessage("From: ") + userName + "\n"
            + GetTranslatedMessage("To: ") + currentEmail.sender + "\n"
            + GetTranslatedMessage("Date: ") + FormatDate(Engine.Clock.Now);
    }

    public void SetBody(string message) => mostRecent!.GetComponent<Label>()!.text = message + "\n\n";
}
