using Vornalink.Calls;
using Vornalink.Messaging;
using Vornalink.Platform;

namespace Vornalink.Profile;

public sealed partial class ProfileManager
{
    public const string RepeatConversation = "Repeat conversation?";
    public const string RepeatCall = "Repeat phone call?";

    /// <summary>
    /// The text button: the member's profile conversation. It is remembered the first time, so a
    /// second tap asks before playing the same conversation again.
    /// </summary>
    public void OnTextMember()
    {
        // Another screen (the unlock timer) may have saved since this profile opened.
        serializeData.Load();
        if (serializeData.texted.Contains(member!))
        {
            texting = true;
            calling = false;
            repeatTitle.text = RepeatConversation;
            repeat.SetActive(true);
            return;
        }
        serializeData.texted.Add(member!);
        serializeData.Save();
        LoadFromProfileChat();
    }

    /// <summary>
    /// The call button: dials the member. The call counts as had from the first tap, even when
    /// the player hangs up before he picks up.
    /// </summary>
    public void OnCallMember()
    {
        serializeData.Load();
        if (serializeData.called.Contains(member!))
        {
            texting = false;
            calling = true;
            repeatTitle.text = RepeatCall;
            repeat.SetActive(true);
            return;
        }
        serializeData.called.Add(member!);
        serializeData.Save();
        LoadOutgoingCall();
    }

    /// <summary>Plays it again from the start; nothing new is remembered.</summary>
    public void OnRepeatYes()
    {
        if (texting) LoadFromProfileChat();
        else if (calling) LoadOutgoingCall();
    }

    public void OnRepeatCancel() => repeat.SetActive(false);

    /// <summary>The profile conversation plays in the chat screen, stores nothing and comes back here.</summary>
    public void LoadFromProfileChat()
    {
        ShowLoading();
        Chat.chatId = GetMemberId();
        Chat.convo = ChatData.profileConvos[Chat.chatId][0];
        Chat.toChatbot = false;
        Chat.fromProfile = true;
        Chat.memberName = member;
        Engine.LoadScene("Chat Room");
    }

    /// <summary>Dials the member's profile call; hanging up comes back here.</summary>
    public void LoadOutgoingCall()
    {
        OnCallManager.convoId = GetCallId();
        OnCallManager.incoming = false;
        IncomingCallManager.incoming = false;
        IncomingCallManager.member = member;
        Engine.LoadScene("Incoming Call");
    }
}
