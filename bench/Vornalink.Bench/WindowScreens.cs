using Vornalink.Save;

namespace Vornalink.Bench;

/// <summary>
/// The screens the window is measured (and photographed) on: each is a save to start from and the
/// taps of an input script that reach the screen from home. The saves stand at level 5, the
/// player's first evening over, with three threads of 35 lines each in the message list.
/// </summary>
public static class WindowScreens
{
    public sealed record Screen(string Name, Func<DateTime, Data> Save, string[] Script);

    /// <summary>The group chat whose thread the chat screen shows.</summary>
    public const int GroupChat = 9;

    public const int ThreadRows = 35;

    public static readonly Screen[] All =
    [
        new("home", Level5, ["wait 1"]),
        new("chat", Level5, ["wait 1", "tap OnMessages", "wait 1.5", $"tap {GroupChat}", "wait 2"]),
        new("story", Level5, ["wait 1", "tap OnStory", "wait 1.5"]),
        new("themes", Level5, ["wait 1", "tap OnTheme", "wait 1.5"]),
        // Chapter 4 is open on the Story screen; its first line is typed out, then it waits for a tap.
        new("chapter", Level4, ["wait 1", "tap OnStory", "wait 1.5", "tap 4", "wait 5"]),
        new("messages", Level5, ["wait 1", "tap OnMessages", "wait 1.5"]),
        new("settings", Level5, ["wait 1", "tap OnSettings", "wait 1.5"]),
        new("music", Level5, ["wait 1", "tap OnMusic", "wait 1.5"]),
        new("email", Level5, ["wait 1", "tap OnEmail", "wait 1.5"]),
        new("profile", Level5, ["wait 1", "tap Ravik", "wait 1.5"]),
        new("home-theme", Level5Themed, ["wait 1"]),
        new("chat-theme", Level5Themed, ["wait 1", "tap OnMessages", "wait 1.5", $"tap {GroupChat}", "wait 2"]),
    ];

    public static Screen Named(string name) =>
        All.FirstOrDefault(s => s.Name == name) ?? throw new ArgumentException($"no screen named '{name}'; known: {string.Join(", ", All.Select(s => s.Name))}");

    /// <summary>Writes the screen's save into <paramref name="dataDir"/> and its script (ending in <paramref name="tail"/>) to <paramref name="scriptPath"/>.</summary>
    public static void Write(Screen screen, string dataDir, string scriptPath, DateTime now, params string[] tail)
    {
        Directory.CreateDirectory(dataDir);
        SaveFile.Write(SaveFile.PathIn(dataDir), screen.Save(now));
        File.WriteAllLines(scriptPath, [.. screen.Script, .. tail]);
    }

    /// <summary>
    /// <paramref name="count"/> lines of a lively group chat: members in turn with lines of
    /// different lengths, the player's answers, stickers, and the end of the conversation last.
    /// </summary>
    public static List<string> ThreadLines(int count)
    {
        string[] speakers = ["Zorel", "Tavio", "Pavro", "Ebbe", "Kestin", "Ravik"];
        string[] texts =
        [
            "wait who took my charger again??",
            "y/n was it you? be honest, we won't be mad (we will be a little mad)",
            "ㅋㅋㅋ no way",
            "practice moved to 9, don't be late or the manager will make us run laps again",
        ];
        var lines = new List<string>(count);
        for (var n = 0; n < count - 1; n++)
            lines.Add(n % 6 == 5 ? "***userHaha okay, I'll bring the snacks for everyone then"
                : n % 9 == 4 ? ThreadLine.Sticker(speakers[n % speakers.Length], "cute")
                : ThreadLine.Member(speakers[n % speakers.Length], texts[n % texts.Length]));
        lines.Add(ThreadLine.End);
        return lines;
    }

    private static Data Level5(DateTime now) => Record(now, 5, "Default");

    private static Data Level5Themed(DateTime now) => Record(now, 5, "Kestin");

    private static Data Level4(DateTime now) => Record(now, 4, "Default");

    private static Data Record(DateTime now, int level, string theme)
    {
        var record = new Data
        {
            storyLevel = level, setupComplete = true, userName = "Mira", theme = theme, ringtone = "Home",
            unlockedThemes = theme == "Default" ? ["Default"] : ["Default", theme], hearts = 50,
            eventUnlocked = now.AddHours(-1), storyAlertShown = true,
        };
        int[] chats = [1, GroupChat, 2];
        for (var k = 0; k < chats.Length; k++)
        {
            record.messageThreads[chats[k]] = ThreadLines(ThreadRows);
            record.lastMessaged[chats[k]] = now.AddMinutes(-20 * (k + 1));
            record.individualLevel[chats[k]] = 0;
        }
        return record;
    }
}
