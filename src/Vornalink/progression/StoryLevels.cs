/*
 * Fixed data for the season, looked up by the save record's storyLevel.
 * TimeManager.UpdateEventTime reads a row's clock, wait and notification to set when the event
 * opens, and StorylineManager.UpdateStory reads its delivery, chat, speaker and e-mail id to write
 * the content. RecordMending uses the same rows in reverse, from a stored conversation or e-mail
 * back to the level that delivered it. Row answers from the table but KindOf from the level lists,
 * so a level's kind is stated twice and both must agree.
 */
namespace Vornalink.Progression;

/// <summary>
/// Chapter is the zero value, so a default EventKind reads as Chapter, not None.
/// </summary>
public enum EventKind { Chapter, Email, Messages, SeasonOver, None }

/// <summary>What the story clock does when a level becomes current.</summary>
public enum ClockRule { NotCalled, SaveOnly, OpensAtOnce, Waits }

/// <summary>What the story delivery writes when a level opens.</summary>
public enum DeliveryRule { Nothing, NewThread, NewThreadQuiet, Append, Email }

/// <summary>
/// Read by TimeManager only for a row whose clock is Waits. There anything but Chapter schedules
/// the message text and icon, so None on a waiting row would not silence it.
/// </summary>
public enum NotificationKind { None, Message, Chapter }

/// <summary>One row of the season's level table.</summary>
public sealed record LevelRow(int Level, EventKind Kind, ClockRule Clock, int WaitMinutes, NotificationKind Notification,
    DeliveryRule Delivery, int ChatId, string Speaker, int EmailId = -1, int ConvoIndex = 0);

/// <summary>
/// The season as a table: for every story level, its kind of event, how long the next event
/// waits, which notification announces it, and what the delivery writes. The speaker "route"
/// stands for the chosen member and "nonbias1" for the first member who is not him.
/// </summary>
public static class StoryLevels
{
    /// <summary>
    /// Replaced by the record's route when the opening line is written, so the route must be chosen
    /// before such a level is delivered.
    /// </summary>
    public const string RouteSpeaker = "route";
    /// <summary>
    /// Resolved by StorylineManager.GetNonBias1: route "Pavro" gives "Ebbe", any other route gives
    /// "Pavro".
    /// </summary>
    public const string NonBias1Speaker = "nonbias1";

    /// <summary>The level a first run starts at, and the level that ends the season.</summary>
    public const int FirstLevel = 1;
    /// <summary>
    /// RecordMending clamps the story level to this, and passes it to Enumerable.Range as a count,
    /// which ends at this level only because FirstLevel is 1.
    /// </summary>
    public const int LastLevel = 30;

    /// <summary>
    /// Level 1 stands only here, as the table has no row for it.
    /// </summary>
    public static readonly IReadOnlyList<int> Chapters = [1, 4, 8, 10, 11, 12, 21, 24, 25, 26, 29];
    /// <summary>
    /// These are levels, not e-mail ids: level 6 delivers e-mail 0 and level 13 e-mail 1.
    /// </summary>
    public static readonly IReadOnlyList<int> Emails = [6, 13];

    /// <summary>
    /// Each level may stand once, as ToDictionary throws on a duplicate key. ConvoIndex must count
    /// the chat's earlier deliveries, because Append adds one to the stored index while
    /// RecordMending compares that index with ConvoIndex. Chat 9 shows it: level 3 starts it at 0,
    /// level 22 makes it 1 and level 28 makes it 2.
    /// </summary>
    private static readonly Dictionary<int, LevelRow> Rows = new LevelRow[]
    {
        new(2, EventKind.Messages, ClockRule.NotCalled, 0, NotificationKind.None, DeliveryRule.NewThread, 1, "HadrelPD"),
        new(3, EventKind.Messages, ClockRule.SaveOnly, 0, NotificationKind.None, DeliveryRule.NewThread, 9, "Zorel"),
        new(4, EventKind.Chapter, ClockRule.OpensAtOnce, 0, NotificationKind.None, DeliveryRule.Nothing, 0, ""),
        new(5, EventKind.Messages, ClockRule.OpensAtOnce, 0, NotificationKind.None, DeliveryRule.Append, 1, "HadrelPD", ConvoIndex: 1),
        new(6, EventKind.Email, ClockRule.OpensAtOnce, 0, NotificationKind.None, DeliveryRule.Email, 0, "", EmailId: 0),
        new(7, EventKind.Messages, ClockRule.OpensAtOnce, 0, NotificationKind.None, DeliveryRule.NewThread, 10, "Zorel"),
        new(8, EventKind.Chapter, ClockRule.SaveOnly, 0, NotificationKind.None, DeliveryRule.Nothing, 0, ""),
        new(9, EventKind.Messages, ClockRule.Waits, 20, NotificationKind.Message, DeliveryRule.NewThread, 8, "Lumir"),
        new(10, EventKind.Chapter, ClockRule.Waits, 60, NotificationKind.Chapter, DeliveryRule.Nothing, 0, ""),
        new(11, EventKind.Chapter, ClockRule.Waits, 20, NotificationKind.Chapter, DeliveryRule.Nothing, 0, ""),
        new(12, EventKind.Chapter, ClockRule.Waits, 20, NotificationKind.Chapter, DeliveryRule.Nothing, 0, ""),
        new(13, EventKind.Email, ClockRule.OpensAtOnce, 0, NotificationKind.None, DeliveryRule.Email, 0, "", EmailId: 1),
        new(14, EventKind.Messages, ClockRule.Waits, 10, NotificationKind.Message, DeliveryRule.NewThread, 11, "Ebbe"),
        new(15, EventKind.Messages, ClockRule.Waits, 60, NotificationKind.Message, DeliveryRule.NewThread, 5, "Ravik"),
        new(16, EventKind.Messages, ClockRule.Waits, 30, NotificationKind.Message, DeliveryRule.NewThread, 3, "Tavio"),
        new(17, EventKind.Messages, ClockRule.Waits, 45, NotificationKind.Message, DeliveryRule.NewThread, 2, "Pavro"),
        new(18, EventKind.Messages, ClockRule.Waits, 45, NotificationKind.Message, DeliveryRule.NewThread, 7, "Zorel"),
        new(19, EventKind.Messages, ClockRule.Waits, 60, NotificationKind.Message, DeliveryRule.NewThread, 4, "Ebbe"),
        new(20, EventKind.Messages, ClockRule.Waits, 45, NotificationKind.Message, DeliveryRule.NewThread, 6, "Kestin"),
        new(21, EventKind.Chapter, ClockRule.Waits, 15, NotificationKind.Chapter, DeliveryRule.Nothing, 0, ""),
        new(22, EventKind.Messages, ClockRule.Waits, 60, NotificationKind.Message, DeliveryRule.Append, 9, "Zorel", ConvoIndex: 1),
        new(23, EventKind.Messages, ClockRule.SaveOnly, 0, NotificationKind.None, DeliveryRule.Append, 10, "Zorel", ConvoIndex: 1),
        new(24, EventKind.Chapter, ClockRule.Waits, 60, NotificationKind.Chapter, DeliveryRule.Nothing, 0, ""),
        new(25, EventKind.Chapter, ClockRule.Waits, 90, NotificationKind.Chapter, DeliveryRule.Nothing, 0, ""),
        new(26, EventKind.Chapter, ClockRule.Waits, 90, NotificationKind.Chapter, DeliveryRule.Nothing, 0, ""),
        new(27, EventKind.Messages, ClockRule.Waits, 10, NotificationKind.Message, DeliveryRule.NewThreadQuiet, 100, RouteSpeaker),
        new(28, EventKind.Messages, ClockRule.Waits, 5, NotificationKind.Message, DeliveryRule.Append, 9, NonBias1Speaker, ConvoIndex: 2),
        new(29, EventKind.Chapter, ClockRule.Waits, 120, NotificationKind.Chapter, DeliveryRule.Nothing, 0, ""),
        new(LastLevel, EventKind.SeasonOver, ClockRule.NotCalled, 0, NotificationKind.None, DeliveryRule.Nothing, 0, ""),
    }.ToDictionary(r => r.Level);

    /// <summary>The row of a level; null for levels outside 2 to 30.</summary>
    public static LevelRow? Row(int level) => Rows.GetValueOrDefault(level);

    /// <summary>
    /// Messages is what remains for a level in range that neither list names: 7 gives Messages, 6
    /// gives Email, and 0 or 31 gives None. A level left out of its list therefore turns into
    /// Messages without any error.
    /// </summary>
    public static EventKind KindOf(int level) =>
        level == LastLevel ? EventKind.SeasonOver
        : Chapters.Contains(level) ? EventKind.Chapter
        : Emails.Contains(level) ? EventKind.Email
        : level is >= FirstLevel and < LastLevel ? EventKind.Messages
        : EventKind.None;
}
