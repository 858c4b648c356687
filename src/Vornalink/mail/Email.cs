namespace Vornalink.Mail;

/// <summary>
/// One e-mail of the story: who sent it, what it says and the two replies the player can send.
/// Texts are English and keep their placeholders ("y/n"); the screens translate and fill them.
/// </summary>
public sealed class Email
{
    /// <summary>The sender as shown; may be coloured. Without its colour tags it names the sender's photo.</summary>
    public string sender;
    /// <summary>The sender's address: kept with the e-mail, never shown.</summary>
    public string senderEmail;
    public string body;
    public string subject;
    public string response1;
    public string response2;

    public Email(string sender, string body, string subject, string senderEmail, string response1, string response2)
    {
        this.sender = sender;
        this.senderEmail = senderEmail;
        this.body = body;
        this.subject = subject;
        this.response1 = response1;
        this.response2 = response2;
    }
}
