using System.Text.RegularExpressions;
using Vornalink.Platform;
using Vornalink.Shared;

namespace Vornalink.Messaging;

/// <summary>
/// The messaging content: who is in each group chat, what each direct chat is called, the
/// conversation each member's profile starts and the story conversations of every thread.
/// Filled once from the embedded chat files and never changed afterwards.
/// </summary>
public static partial class ChatData
{
    private const string Folder = "chats";

    /// <summary>Group chat id → its name ("" for none), then the member keys in display order.</summary>
    public static readonly Dictionary<int, List<string>> groupMembers = new()
    {
        [9] = ["", "Pavro", "Tavio", "Ebbe", "Ravik", "Kestin", "Zorel", "Lumir"],
        [10] = ["maknae chat", "Tavio", "Ravik"],
        [11] = ["Lunch gang", "Pavro", "Ebbe", "Ravik"],
    };

    /// <summary>Direct chat id → the chat's title, which is also its photo's sprite name: whose chat it is in the roster.</summary>
    public static readonly Dictionary<int, string> personNames = PersonNames();

    /// <summary>Member's direct chat id → one conversation, the one their profile starts.</summary>
    public static readonly Dictionary<int, List<Convo[]>> profileConvos;

    /// <summary>Chat id → the story conversations of that thread, indexed by the thread's level.</summary>
    public static readonly Dictionary<int, List<Convo[]>> convos;

    /// <summary>Every problem found while reading the chat files; empty when the content is sound.</summary>
    public static ContentDiagnostics LoadDiagnostics { get; }

    private static readonly int[] StoryChatIds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 100];

    [GeneratedRegex(@"^story-(\d{2}|100)-(\d+)\.txt$")]
    private static partial Regex StoryFileName();

    [GeneratedRegex(@"^profile-(\d{2})\.txt$")]
    private static partial Regex ProfileFileName();

    private static Dictionary<int, string> PersonNames()
    {
        var names = Roster.People.Where(p => p.directChat != null).OrderBy(p => p.directChat)
            .ToDictionary(p => p.directChat!.Value, p => p.key);
        // Never read: chat 100 is always titled by the player's route member.
        names[100] = "route-bias";
        return names;
    }

    static ChatData()
    {
        var diagnostics = new ContentDiagnostics();
        var story = new Dictionary<int, SortedDictionary<int, Convo[]>>();
        var profiles = new Dictionary<int, List<Convo[]>>();

        foreach (var path in EmbeddedContent.List(Folder))
        {
            var name = path[(Folder.Length + 1)..];
            var storyMatch = StoryFileName().Match(name);
            var profileMatch = ProfileFileName().Match(name);
            if (storyMatch.Success)
            {
                var chatId = int.Parse(storyMatch.Groups[1].Value);
                var index = int.Parse(storyMatch.Groups[2].Value);
                if (!StoryChatIds.Contains(chatId))
                {
                    diagnostics.Add(path, 0, $"chat {chatId} has no story thread");
                    continue;
                }
                if (!story.TryGetValue(chatId, out var thread)) story[chatId] = thread = [];
                thread[index] = ConversationFile.Parse(path, EmbeddedContent.ReadText(path), diagnostics);
            }
            else if (profileMatch.Success)
            {
                var chatId = int.Parse(profileMatch.Groups[1].Value);
                if (chatId < 2 || chatId > 8)
                {
                    diagnostics.Add(path, 0, $"chat {chatId} is not a member's direct chat (02 to 08)");
                    continue;
                }
                profiles[chatId] = [ConversationFile.Parse(path, EmbeddedContent.ReadText(path), diagnostics)];
            }
            else
            {
                diagnostics.Add(path, 0, "a chat file is named story-CC-I.txt or profile-CC.txt");
            }
        }

        convos = [];
        foreach (var (chatId, thread) in story.OrderBy(p => p.Key))
        {
            // A thread's level counts deliveries from 0, so a gap would hand a later delivery the wrong conversation.
            var expected = 0;
            foreach (var index in thread.Keys)
            {
                if (index != expected) diagnostics.Add($"{Folder}/story-{chatId:00}-{expected}.txt", 0, $"missing: chat {chatId} has index {index} but not {expected}");
                expected = index + 1;
            }
            convos[chatId] = thread.Values.ToList();
        }

        profileConvos = profiles.OrderBy(p => p.Key).ToDictionary(p => p.Key, p => p.Value);
        LoadDiagnostics = diagnostics;
    }
}
