/*
 * Holds the roster against the lists and documents that depend on it. Order tests compare the
 * names used by the home screen, theme shop, chapters and chats with fixed lists, and uniqueness
 * tests guard the ids that link a person to chats, calls and a theme. One test runs Chat in a
 * small engine to see which call a route leads to. The last reads the story document from the
 * source tree and compares birthdays, signs and roles, so the tests need the sources at hand and
 * not only the build.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Vornalink.Chapters;
using Vornalink.Home;
using Vornalink.Messaging;
using Vornalink.Platform;
using Vornalink.Save;
using Vornalink.Shared;
using Vornalink.Themes;

namespace Vornalink.Tests.Shared;

/// <summary>
/// The roster is the one place a person's facts live; the lists the screens are built on keep
/// their own names and orders, and everything agrees with the writers' bible.
/// </summary>
public partial class RosterTests
{
    /// <summary>
    /// The order matters as well as the names: profile and route calls are numbered along it.
    /// </summary>
    private static readonly string[] MemberOrder = ["Ravik", "Tavio", "Zorel", "Kestin", "Pavro", "Lumir", "Ebbe"];

    [Fact]
    public void TheListsBuiltFromTheRosterKeepTheirOwnOrder()
    {
        Assert.Equal(MemberOrder, Roster.MemberKeys);
        Assert.Equal(MemberOrder, HomeScene.Members);
        // The last theme is called Ebberan while the member's key is Ebbe, so a theme name cannot
        // be taken for a key.
        Assert.Equal(["Default", "Ravik", "Tavio", "Zorel", "Kestin", "Pavro", "Lumir", "Ebberan"], ThemeShopManager.Themes);
        // The partner choice lines the group up oldest to youngest.
        Assert.Equal(["Ebbe", "Lumir", "Pavro", "Kestin", "Tavio", "Zorel", "Ravik"], ChapterScreen.RouteMembers);
        Assert.Equal(
            new Dictionary<int, string>
            {
                [0] = "Corvane Company News", [1] = "HadrelPD", [2] = "Pavro", [3] = "Tavio", [4] = "Ebbe",
                [5] = "Ravik", [6] = "Kestin", [7] = "Zorel", [8] = "Lumir", [100] = "route-bias",
            },
            ChatData.personNames);
        Assert.Equal([.. MemberOrder, "HadrelPD", "route-bias", "non-bias-1", "non-bias-2", "non-bias-3"], ConversationFile.Speakers);
        Assert.Equal([.. MemberOrder, "Marit", "Unknown", "route-bias"], ChapterScript.Speakers);
    }

    /// <summary>
    /// The first entry of each list is skipped and not checked; the rest must be keys of members
    /// who text.
    /// </summary>
    [Fact]
    public void EveryGroupChatIsOfMembersWhoText()
    {
        foreach (var (id, list) in ChatData.groupMembers)
            Assert.All(list.Skip(1), key => Assert.True(Roster.Find(key) is { kind: PersonKind.Member, texts: true }, $"chat {id}: '{key}'"));
    }

    [Fact]
    public void NoTwoPeopleShareAKeyAChatACallOrATheme()
    {
        Assert.Equal(Roster.People.Count, Roster.People.Select(p => p.key).Distinct().Count());
        // People without a direct chat are dropped first, as several nulls would otherwise count
        // as duplicates.
        var chats = Roster.People.Where(p => p.directChat != null).Select(p => p.directChat!.Value).ToList();
        Assert.Equal(chats.Count, chats.Distinct().Count());
        // Stricter than being distinct: in roster order the profile calls must run from 10 to 16
        // and the route calls from 3 to 9. Moving a member in the roster without renumbering
        // breaks this.
        Assert.Equal(Enumerable.Range(10, 7), Roster.Members.Select(m => m.profileCall!.Value));
        Assert.Equal(Enumerable.Range(3, 7), Roster.Members.Select(m => m.routeCall!.Value));
        Assert.Equal(7, Roster.Members.Select(m => m.theme!.name).Distinct().Count());
        Assert.All(Roster.Members, m => Assert.NotNull(m.voice));
        // Every person with a face has a look to draw it from; only the news account is its initials.
        Assert.Equal(["Corvane Company News"], Roster.People.Where(p => p.look == null).Select(p => p.key));
    }

    // member, the drive-in call he rings with at level 29
    [Theory]
    [InlineData("Ravik", 3)]
    [InlineData("Tavio", 4)]
    [InlineData("Zorel", 5)]
    [InlineData("Kestin", 6)]
    [InlineData("Pavro", 7)]
    [InlineData("Lumir", 8)]
    [InlineData("Ebbe", 9)]
    [InlineData("", 0)]
    [InlineData("HadrelPD", 0)]
    [InlineData("ravik", 0)]
    public void TheRouteMemberRingsWithHisOwnDriveInCallAndNoRouteWithTheFirstStoryCall(string route, int call)
    {
        // The engine has to exist before the first GameObject is made, and it is disposed after
        // the check.
        using var fixture = new EngineFixture();
        var chat = new GameObject("chat").AddComponent<Chat>();
        chat.serializeData = chat.gameObject.AddComponent<SerializeData>();
        // The route is matched by exact key: an empty route, a person who is no member and a key
        // in the wrong case all give call 0.
        chat.serializeData.route = route;
        Assert.Equal(call, chat.GetBiasConvoId());
    }

    [Fact]
    public void TheBirthdaysSignsAndRolesAreTheOnesOfTheWritersBible()
    {
        var bible = File.ReadAllText(Path.Combine(GameSource(), "content", "STORY.md"));
        // Lines that do not fit the pattern are passed over in silence, so the comparison of keys
        // below is what notices a missing row. A key listed twice makes ToDictionary throw.
        var rows = BibleRow().Matches(bible).ToDictionary(m => m.Groups["key"].Value);
        Assert.Equal(MemberOrder.Order(), rows.Keys.Order());
        foreach (var member in Roster.Members)
        {
            var row = rows[member.key];
            // The invariant culture makes a month such as Dec parse the same on a machine set to
            // another language.
            Assert.Equal(DateTime.ParseExact(row.Groups["born"].Value, "dd MMM yyyy", CultureInfo.InvariantCulture), member.born);
            Assert.Equal(row.Groups["sign"].Value, member.sign);
            // The document's role may say more than the roster's; it only has to contain it, in
            // lower case.
            Assert.Contains(member.role.ToLowerInvariant(), row.Groups["role"].Value);
        }
    }

    // "| `Ebbe` | eldest, vocalist, "mood maker" | sunny, ...; born 09 Dec 1991 (Sagittarius) |"
    [GeneratedRegex(@"^\| `(?<key>\w+)` \| (?<role>[^|]+) \|[^|]*born (?<born>\d\d \w{3} \d{4}) \((?<sign>\w+)\) \|$", RegexOptions.Multiline)]
    private static partial Regex BibleRow();

    /// <summary>
    /// Call it without an argument: the compiler then fills in this source file's path. Three steps
    /// up from its folder, shared, lead past Vornalink.Tests and tests to the root, and from there
    /// down to src/Vornalink. Moving the file to another depth breaks the path.
    /// </summary>
    private static string GameSource([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "src", "Vornalink"));
}
