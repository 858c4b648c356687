using Vornalink.Platform;
using Vornalink.Progression;

namespace Vornalink.Mail;

/// <summary>Leaving the reader: an e-mail answered in this visit finishes its story event.</summary>
public sealed partial class EmailChat
{
    private bool leaving;

    protected internal override void Update()
    {
        if (Engine.Input.backPressed) OnGoBack();
    }

    /// <summary>
    /// Back to the inbox. After a fresh answer the e-mail is read, the reply is kept and the story
    /// moves on, once: pressing back again before the inbox opens changes nothing more.
    /// </summary>
    public void OnGoBack()
    {
        if (leaving) return;
        leaving = true;
        var d = serializeData;
        if (d.unopenedEmails.Contains(emailId) && d.emailResponses.ContainsKey(emailId))
        {
            d.unopenedEmails.RemoveAll(id => id == emailId);
            d.storyLevel++;
            d.Save();
            TimeManager.UpdateEventTime(d);
            d.Load();
            StoryServices.Timer(Engine)?.StartTimer(d, false);
        }
        Engine.LoadScene("Email");
    }
}
