using Vornalink.Platform;

namespace Vornalink.Mail;

/// <summary>One inbox item: a tap opens its e-mail in the reader. The item is named by its e-mail id.</summary>
public sealed class EmailPanel : Component
{
    public void OnEmail()
    {
        var name = Engine.Ui.selected?.name;
        if (string.IsNullOrEmpty(name)) return;
        EmailChat.emailId = name[0] - '0';
        Engine.LoadScene("Email Message");
    }
}
