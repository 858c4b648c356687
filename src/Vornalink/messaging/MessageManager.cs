using Vornalink.Platform;

namespace Vornalink.Messaging;

/// <summary>The message list's controller ("Messages").</summary>
[HandOver]
public sealed partial class MessageManager : Component
{
    /// <summary>The thread that the story delivery created last.</summary>
    public static int newMessageChatId;
    /// <summary>That thread still waits to be shown with its arrival.</summary>
    public static bool newMessage;

    public static void ResetHandOver()
    {
        newMessageChatId = 0;
        newMessage = false;
    }
}
