using System.Globalization;
using Vornalink.Mail;
using Vornalink.Messaging;
using Vornalink.Music;
using Vornalink.Onboarding;
using Vornalink.Progression;
using Vornalink.Shared;
using Vornalink.Themes;

namespace Vornalink.Save;

/// <summary>
/// Mends a record that reads but disagrees with itself (a hand-edited file, a damaged byte that
/// still leaves valid JSON), so that a record that loads is one every screen can show. Each rule
/// puts back what the game itself would have written; a record the game wrote is never changed.
/// <list type="bullet">
/// <item>a missing collection is empty, a missing name empty, a missing theme or ringtone the first-run one;</item>
/// <item>the story level lies between 1 and 30, hearts are never below 0;</item>
/// <item>a theme the shop does not sell is "Default", a ringtone that is not a song is "Home", a route that is not a member is none;</item>
/// <item>lists hold no null, maps no null value;</item>
/// <item>a thread belongs to a chat the game has, holds at least one line and at most the lines the game keeps,
/// and has its time and its conversation index; a chat that lacks any of the three is dropped from all three;</item>
/// <item>a conversation index names a conversation of its chat; an unread chat has its thread and stands once;</item>
/// <item>an e-mail is one the game has; an unread one has been delivered and stands once;</item>
/// <item>the story level is not below what the threads and e-mails show the season has reached.</item>
/// </list>
/// </summary>
public static class RecordMending
{
    private const int FirstLevel = StoryLevels.FirstLevel;
    private const int LastLevel = StoryLevels.LastLevel;

    /// <summary>
    /// The most lines a stored thread holds: leaving a finished conversation keeps its last
    /// <see cref="Chat.KeptLines"/>, and the next event of the same chat may add its opening line before it is played.
    /// </summary>
    public const int MostThreadLines = Chat.KeptLines + 1;

    /// <summary>Mends <paramref name="d"/> in place; what was mended, one entry per rule that had to act (empty for a sound record).</summary>
    public static List<string> Mend(Data d)
    {
        var mends = new List<string>();
        void Note(string what) => mends.Add(what);

        MendMissing(d, Note);

        if (d.storyLevel is < FirstLevel or > LastLevel)
        {
            var level = Math.Clamp(d.storyLevel, FirstLevel, LastLevel);
            Note($"story level {d.storyLevel} is now {level}");
            d.storyLevel = level;
        }
        if (d.hearts < 0)
        {
            Note($"hearts {d.hearts} are now 0");
            d.hearts = 0;
        }
        if (!ThemeShopManager.Themes.Contains(d.theme))
        {
            Note($"theme '{d.theme}' is now '{Setup.FirstTheme}'");
            d.theme = Setup.FirstTheme;
        }
        if (!MusicManager.Songs.Contains(d.ringtone))
        {
            Note($"ringtone '{d.ringtone}' is now '{Setup.FirstRingtone}'");
            d.ringtone = Setup.FirstRingtone;
        }
        if (d.route != "" && !Roster.MemberKeys.Contains(d.route))
        {
            Note($"route '{d.route}' is not a member and is now none");
            d.route = "";
        }

        DropNulls(d.unlockedThemes, "unlockedThemes", Note);
        DropNulls(d.texted, "texted", Note);
        DropNulls(d.called, "called", Note);
        foreach (var id in d.emailResponses.Where(p => p.Value == null).Select(p => p.Key).ToList())
        {
            d.emailResponses.Remove(id);
            Note($"the reply to e-mail {id} was empty and is gone");
        }

        MendThreads(d, Note);
        MendEmails(d, Note);
        if (d.setupComplete) MendProgress(d, Note);
        return mends;
    }

    // The file held null where a whole collection or a name belongs.
    private static void MendMissing(Data d, Action<string> note)
    {
        var missing = new List<string>();
        T Fill<T>(T? value, Func<T> empty, string name) where T : class
        {
            if (value != null) return value;
            missing.Add(name);
            return empty();
        }
        d.lastMessaged = Fill(d.lastMessaged, () => new(), nameof(d.lastMessaged));
        d.individualLevel = Fill(d.individualLevel, () => new(), nameof(d.individualLevel));
        d.messageThreads = Fill(d.messageThreads, () => new(), nameof(d.messageThreads));
        d.unopenedEmails = Fill(d.unopenedEmails, () => [], nameof(d.unopenedEmails));
        d.emailResponses = Fill(d.emailResponses, () => new(), nameof(d.emailResponses));
        d.lastEmailed = Fill(d.lastEmailed, () => new(), nameof(d.lastEmailed));
        d.texted = Fill(d.texted, () => [], nameof(d.texted));
        d.called = Fill(d.called, () => [], nameof(d.called));
        d.unlockedThemes = Fill(d.unlockedThemes, () => [], nameof(d.unlockedThemes));
        d.unopened = Fill(d.unopened, () => [], nameof(d.unopened));
        d.userName = Fill(d.userName, () => "", nameof(d.userName));
        d.route = Fill(d.route, () => "", nameof(d.route));
        // An unknown theme or ringtone gets its first-run value below.
        d.theme = Fill(d.theme, () => "", nameof(d.theme));
        d.ringtone = Fill(d.ringtone, () => "", nameof(d.ringtone));
        if (missing.Count > 0) note("null in " + string.Join(", ", missing));
    }

    private static void DropNulls(List<string> list, string name, Action<string> note)
    {
        var dropped = list.RemoveAll(s => s == null);
        if (dropped > 0) note($"{dropped} null in {name} dropped");
    }

    private static void MendThreads(Data d, Action<string> note)
    {
        foreach (var (chat, thread) in d.messageThreads.ToList())
        {
            if (!ChatData.convos.ContainsKey(chat) || thread == null)
            {
                d.messageThreads.Remove(chat);
                note(thread == null ? $"thread {Id(chat)} was null and is gone" : $"chat {Id(chat)} does not exist and its thread is gone");
                continue;
            }
            var nulls = thread.RemoveAll(line => line == null);
            if (nulls > 0) note($"{nulls} null lines of thread {Id(chat)} dropped");
            if (thread.Count == 0)
            {
                d.messageThreads.Remove(chat);
                note($"thread {Id(chat)} held no line and is gone");
            }
            else if (thread.Count > MostThreadLines)
            {
                note($"thread {Id(chat)} cut from {thread.Count} to its last {MostThreadLines} lines");
                thread.RemoveRange(0, thread.Count - MostThreadLines);
            }
        }

        // A thread is listed by its time and played by its conversation index: a chat lacking either is not a thread.
        var whole = d.messageThreads.Keys.Where(d.lastMessaged.ContainsKey).Where(d.individualLevel.ContainsKey).ToHashSet();
        DropKeysOutside(d.messageThreads, whole, "messageThreads", note);
        DropKeysOutside(d.lastMessaged, whole, "lastMessaged", note);
        DropKeysOutside(d.individualLevel, whole, "individualLevel", note);

        foreach (var (chat, index) in d.individualLevel.ToList())
        {
            var last = ChatData.convos[chat].Count - 1;
            if (index >= 0 && index <= last) continue;
            var mended = Math.Clamp(index, 0, last);
            note($"conversation {index} of chat {Id(chat)} does not exist and is now {mended}");
            d.individualLevel[chat] = mended;
        }

        DropUnknownOrTwice(d.unopened, whole.Contains, "unread chat", note);
    }

    private static void MendEmails(Data d, Action<string> note)
    {
        foreach (var id in d.lastEmailed.Keys.Where(id => !EmailData.emails.ContainsKey(id)).ToList())
        {
            d.lastEmailed.Remove(id);
            note($"e-mail {Id(id)} does not exist and is gone");
        }
        foreach (var id in d.emailResponses.Keys.Where(id => !EmailData.emails.ContainsKey(id)).ToList())
        {
            d.emailResponses.Remove(id);
            note($"the reply to e-mail {Id(id)}, which does not exist, is gone");
        }
        DropUnknownOrTwice(d.unopenedEmails, d.lastEmailed.ContainsKey, "unread e-mail", note);
    }

    /// <summary>
    /// A story level below what the record's own threads and e-mails show the season has reached
    /// (a damaged digit reads level 16 as 12, or as 1) is raised to it: each delivery was made at
    /// its level, and a conversation that ends with the end line, or an e-mail with its reply,
    /// was finished there, so the season stands at least one further. The level is only ever
    /// raised, and a record that is not set up is left alone: the first-run setup rewrites it.
    /// </summary>
    private static void MendProgress(Data d, Action<string> note)
    {
        var reached = FirstLevel;
        foreach (var (chat, index) in d.individualLevel)
            if (DeliveryLevel(chat, index) is { } level)
                reached = Math.Max(reached, d.messageThreads[chat][^1] == ThreadLine.End ? level + 1 : level);
        foreach (var id in d.lastEmailed.Keys)
            if (EmailLevel(id) is { } level)
                reached = Math.Max(reached, d.emailResponses.ContainsKey(id) && !d.unopenedEmails.Contains(id) ? level + 1 : level);
        reached = Math.Min(reached, LastLevel);
        if (d.storyLevel >= reached) return;
        note($"story level {d.storyLevel} is now {reached}, where the threads and e-mails show the season stands");
        d.storyLevel = reached;
    }

    private static readonly LevelRow[] Season = [.. Enumerable.Range(FirstLevel, LastLevel).Select(StoryLevels.Row).OfType<LevelRow>()];

    /// <summary>The level whose delivery starts conversation <paramref name="index"/> of a chat; null for one the season never delivers.</summary>
    private static int? DeliveryLevel(int chat, int index) => Season.FirstOrDefault(r => r.ChatId == chat && r.Delivery switch
    {
        DeliveryRule.NewThread or DeliveryRule.NewThreadQuiet => index == 0,
        DeliveryRule.Append => index == r.ConvoIndex,
        _ => false,
    })?.Level;

    private static int? EmailLevel(int id) => Season.FirstOrDefault(r => r.Delivery == DeliveryRule.Email && r.EmailId == id)?.Level;

    private static void DropKeysOutside<T>(Dictionary<int, T> map, HashSet<int> keep, string name, Action<string> note)
    {
        foreach (var key in map.Keys.Where(k => !keep.Contains(k)).ToList())
        {
            map.Remove(key);
            note($"chat {Id(key)} of {name} is not a whole thread and is gone");
        }
    }

    private static void DropUnknownOrTwice(List<int> list, Func<int, bool> known, string what, Action<string> note)
    {
        var seen = new HashSet<int>();
        var dropped = list.RemoveAll(id => !known(id) || !seen.Add(id));
        if (dropped > 0) note($"{dropped} {what} entries unknown or twice dropped");
    }

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
