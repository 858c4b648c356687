using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Profile;

public sealed partial class ProfileManager
{
    public const string ChatbotTitle = "Chatbot (beta)";
    public const string ChatbotNote =
        "Note:\nThis chatbot is in beta and\ncompletely UNRELATED to\nthe game.This feature\nis just for fun. Enjoy!";

    /// <summary>
    /// The chatbot button. The first time on this save the player reads the note first; the
    /// note counts as read the moment it shows, so it never comes back, not even after a reset.
    /// </summary>
    public void OnDirectChat()
    {
        // Another screen (the unlock timer) may have saved since this profile opened.
        serializeData.Load();
        if (serializeData.betaAlertShown)
        {
            LoadChatRoom();
            return;
        }
        clickedDirectChat = true;
        title.text = ChatbotTitle;
        alertDesc.text = ChatbotNote;
        alert.SetActive(true);
        serializeData.betaAlertShown = true;
        serializeData.Save();
    }

    /// <summary>The route star: a reminder of whose route the player is on.</summary>
    public void OnStarAnim()
    {
        clickedDirectChat = false;
        title.text = member + " Route";
        alertDesc.text = "You've chosen " + member + "'s route";
        alert.SetActive(true);
    }

    /// <summary>The notice's button: after the chatbot note it opens the chatbot, otherwise it only closes.</summary>
    public void OnAlertOK()
    {
        if (clickedDirectChat) LoadChatRoom();
        else alert.SetActive(false);
    }

    /// <summary>Opens the chatbot answering as this member. The conversation to play is left alone; the chatbot has none.</summary>
    public void LoadChatRoom()
    {
        ShowLoading();
        Chat.chatId = 0;
        Chat.toChatbot = true;
        Chat.fromProfile = false;
        Chat.memberName = member;
        Engine.LoadScene("Chat Room");
    }

    public void ShowLoading() => LoadingOverlay.Show(Engine);
}
