using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Messaging;

/// <summary>The rows of the chat: restoring the stored thread, bubbles, stickers, typing and end rows.</summary>
public sealed partial class Chat
{
    /// <summary>Shows the stored thread again, silently; every restored row shows the time the screen opened.</summary>
    public void SetPreviousMessages()
    {
        foreach (var line in messageThread)
        {
            var parts = ThreadLine.Read(line);
            switch (parts.Kind)
            {
                case ThreadLineKind.End:
                    AddEndRow();
                    break;
                case ThreadLineKind.Sticker:
                    HandleSticker(line);
                    break;
                case ThreadLineKind.Member:
                    currentMessage = new Convo(parts.Speaker, parts.Text, false, null, false, false, null);
                    SendMessage(GetMessage(parts.Text), false, true);
                    break;
                case ThreadLineKind.Player:
                    SendMessage(GetMessage(parts.Text), true, true);
                    break;
            }
        }
    }

    public void HandleSticker(string message)
    {
        var parts = ThreadLine.Read(message);
        if (parts.Kind != ThreadLineKind.Sticker) return;
        currentMessage = new Convo(parts.Speaker, null, false, null, false, true, parts.Text);
        InstantiateSticker(parts.Text);
    }

    /// <summary>Adds a player bubble (<paramref name="user"/>) or a member bubble; restored rows (<paramref name="setup"/>) make no sound.</summary>
    public void SendMessage(string message, bool user, bool setup)
    {
        InstanitiateHorizontalLayout(user ? rmessageHl : lmessageHl);
        var bubble = BubbleImage(mostRecent!, user);
        if (user)
        {
            if (!IsGroupChat) bubble.color = purple;
            if (!IsDefaultTheme) bubble.color = ThemePrimary();
        }
        else
        {
            bubble.color = IsGroupChat ? MemberColor(GetTyper()) : darkGrey;
            if (!IsDefaultTheme) bubble.color = ThemeTertiary();
        }
        SetMessage(message, user);
        if (!setup) bubbleSound.Play();
    }

    /// <summary>Fills the newest bubble row: its text, its time (and for a member the name and photo).</summary>
    public void SetMessage(string message, bool user)
    {
        var row = mostRecent!;
        var group = row.GetChild(user ? 0 : 1);
        var label = group.GetChild(0).GetComponent<Label>()!;
        var text = BubbleText(row, user);
        bool whiteText;
        if (user)
        {
            text.text = GetTranslatedMessage(message);
            label.text = Now(Engine);
            whiteText = !(IsGroupChat && IsDefaultTheme);
        }
        else
        {
            SetProfilePhoto();
            text.text = GetMessage(message);
            label.text = GetTyper() + " · " + Now(Engine);
            whiteText = !IsGroupChat || !IsDefaultTheme;
        }
        if (!whiteText) return;
        text.color = white;
        label.color = white;
    }

    public void SetProfilePhoto() =>
        mostRecent!.GetChild(0).GetComponent<Image>()!.SetSprite(toChatbot ? memberName : GetTyper());

    public void InstantiateTyping()
    {
        InstanitiateHorizontalLayout(typingHl);
        SetProfilePhoto();
    }

    public void InstantiateSticker(string stickerName)
    {
        InstanitiateHorizontalLayout(stickerHl);
        SetProfilePhoto();
        mostRecent!.GetChild(1).GetComponent<Image>()!.SetSprite(stickerName);
    }

    /// <summary>Adds a row made from <paramref name="template"/> as the newest row of the chat.</summary>
    public void InstanitiateHorizontalLayout(Func<GameObject, GameObject> template)
    {
        var row = template(content);
        SetParentToContent(row);
        Engine.Ui.Layout();
        mostRecent = row;
    }

    public void SetParentToContent(GameObject obj)
    {
        if (obj.parent != content) obj.SetParent(content);
    }

    /// <summary>The end row turns white, to stand out on the dark chats.</summary>
    public void SetEndOfConvoObj()
    {
        var row = mostRecent!;
        row.GetChild(0).GetComponent<Image>()!.color = white;
        row.GetChild(1).GetComponent<Label>()!.color = white;
        row.GetChild(2).GetComponent<Image>()!.color = white;
    }

    private void AddEndRow()
    {
        InstanitiateHorizontalLayout(endOfConvo);
        mostRecent!.GetChild(1).GetComponent<Label>()!.text = GetTranslatedMessage("end of conversation");
        if (!(IsGroupChat && IsDefaultTheme)) SetEndOfConvoObj();
    }

    /// <summary>Takes the newest row away again (the typing row, once the line has been typed).</summary>
    private void RemoveNewestRow()
    {
        if (mostRecent == null) return;
        Engine.Destroy(mostRecent);
        mostRecent = content.childCount > 0 ? content.GetChild(content.childCount - 1) : null;
    }

    // Rows keep their parts by position: the bubble group holds the label (0) and the bubble image (1).
    private static Image BubbleImage(GameObject row, bool user) =>
        row.GetChild(user ? 0 : 1).GetChild(1).GetComponent<Image>()!;

    private static Label BubbleText(GameObject row, bool user) =>
        row.GetChild(user ? 0 : 1).GetChild(1).GetComponentInChildren<Label>()!;

    /// <summary>
    /// Moves the chat up out of the way of the chatbot's keyboard, from wherever it is now: a second
    /// tap before a send raises it again. Only a send puts it back.
    /// </summary>
    public void ShiftUpScrollView()
    {
        var shift = 0.43f * UiToolkit.CanvasHeight;
        var rect = scrollList.gameObject.rect;
        rect.offsetMin = new Vec2(rect.offsetMin.X, rect.offsetMin.Y - shift);
        rect.offsetMax = new Vec2(rect.offsetMax.X, rect.offsetMax.Y - shift);
    }

    public void ShiftDownScrollView()
    {
        var rect = scrollList.gameObject.rect;
        rect.offsetMin = scrollListOgPos;
        rect.offsetMax = scrollListOgMax;
    }
}
