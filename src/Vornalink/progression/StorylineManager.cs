using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Save;

namespace Vornalink.Progression;

/// <summary>
/// The story delivery: when an event opens it writes the event's first content into the save
/// record, a thread's opening line or an e-mail. It lives on a kept object tagged
/// "StorylineManager", of which only the first survives; all its work is static.
/// </summary>
public sealed class StorylineManager : Component
{
    public const string Tag = "StorylineManager";

    protected internal override void Awake()
    {
        if (Engine.FindAllWithTag(Tag).Count > 1)
        {
            Engine.Destroy(gameObject);
            return;
        }
        Engine.DontDestroyOnLoad(gameObject);
    }

    public static void UpdateStory(SerializeData serializeData)
    {
        var engine = serializeData.Engine;
        engine.Notifications.CancelAll();
        var d = serializeData;
        var row = StoryLevels.Row(d.storyLevel);
        var now = engine.Clock.Now;
        switch (row?.Delivery)
        {
            case DeliveryRule.NewThread:
            case DeliveryRule.NewThreadQuiet:
                // A level delivered again after a stop between two saves finds its thread already there.
                if (d.messageThreads.ContainsKey(row.ChatId)) break;
                d.lastMessaged[row.ChatId] = now;
                d.messageThreads[row.ChatId] = [OpeningLine(row, d)];
                AddOnce(d.unopened, row.ChatId);
                d.individualLevel[row.ChatId] = 0;
                if (row.Delivery == DeliveryRule.NewThread)
                {
                    MessageManager.newMessageChatId = row.ChatId;
                    MessageManager.newMessage = true;
                }
                break;
            case DeliveryRule.Append:
                var line = OpeningLine(row, d);
                if (!d.messageThreads.TryGetValue(row.ChatId, out var thread))
                {
                    // Only a damaged record lacks the thread; start it so that the right conversation plays.
                    thread = [];
                    d.messageThreads[row.ChatId] = thread;
                    d.individualLevel[row.ChatId] = row.ConvoIndex - 1;
                }
                if (thread.Count > 0 && thread[^1] == line) break;
                d.lastMessaged[row.ChatId] = now;
                thread.Add(line);
                AddOnce(d.unopened, row.ChatId);
                d.individualLevel[row.ChatId] = d.individualLevel.GetValueOrDefault(row.ChatId) + 1;
                break;
            case DeliveryRule.Email:
                if (d.lastEmailed.ContainsKey(row.EmailId)) break;
                AddOnce(d.unopenedEmails, row.EmailId);
                d.lastEmailed[row.EmailId] = now;
                break;
        }
        d.Save();
    }

    private static void AddOnce(List<int> list, int id)
    {
        if (!list.Contains(id)) list.Add(id);
    }

    private static string OpeningLine(LevelRow row, SerializeData d)
    {
        var speaker = row.Speaker switch
        {
            StoryLevels.RouteSpeaker => d.route,
            StoryLevels.NonBias1Speaker => GetNonBias1(d.route),
            _ => row.Speaker,
        };
        return ThreadLine.Member(speaker, OpeningLines.texts[row.Level]);
    }

    public static string GetNonBias1(string bias) => bias != "Pavro" ? "Pavro" : "Ebbe";
    public static string GetNonBias2(string bias) => bias != "Tavio" ? "Tavio" : "Ebbe";
    public static string GetNonBias3(string bias) => bias != "Zorel" ? "Zorel" : "Ravik";
}
