using Vornalink.Platform;
using Clothes = Vornalink.Shared.Look.Clothes;
using Cut = Vornalink.Shared.Look.Cut;
using Eyes = Vornalink.Shared.Look.Eyes;
using Face = Vornalink.Shared.Look.Face;
using Fringe = Vornalink.Shared.Look.Fringe;
using Hair = Vornalink.Shared.Look.Hair;
using Mouth = Vornalink.Shared.Look.Mouth;

namespace Vornalink.Shared;

/// <summary>
/// Everybody of the story and everything the game knows of them, in one table: the seven members
/// of Nuvo in member order, then Corvane's staff, the stranger of the first day and the company's
/// news account. Every screen that needs a person's colour, birthday, look, voice or chat reads it
/// here; the writers' bible (content/STORY.md) says who they are.
/// </summary>
public static class Roster
{
    public static readonly IReadOnlyList<Person> People = Build();

    /// <summary>The seven members in member order: the home screen's row, the theme shop, the profile tables.</summary>
    public static readonly IReadOnlyList<Person> Members = People.Where(p => p.kind == PersonKind.Member).ToList();

    public static readonly IReadOnlyList<string> MemberKeys = Members.Select(m => m.key).ToList();

    /// <summary>The members oldest first, as the group lines up.</summary>
    public static readonly IReadOnlyList<Person> OldestFirst = Members.OrderBy(m => m.born).ToList();

    private static readonly Dictionary<string, Person> ByKey = People.ToDictionary(p => p.key, StringComparer.Ordinal);

    /// <summary>The person with this key (case-sensitive), or null for a name that is nobody's.</summary>
    public static Person? Find(string? key) => key != null && ByKey.TryGetValue(key, out var person) ? person : null;

    /// <summary>The member with this key.</summary>
    /// <exception cref="KeyNotFoundException"><paramref name="key"/> is not one of the seven members.</exception>
    public static Person Member(string key) =>
        Find(key) is { kind: PersonKind.Member } member
            ? member
            : throw new KeyNotFoundException($"'{key}' is not a member; the members are {string.Join(", ", MemberKeys)}");

    /// <summary>The member whose theme this is, or null ("Default", or a name the shop does not sell).</summary>
    public static Person? OfTheme(string theme) => Members.FirstOrDefault(m => m.theme?.name == theme);

    private static List<Person> Build()
    {
        var marit = new Look(new Face(new(250, 214, 182)), new Eyes(new(80, 50, 30)), new(), Mouth.SmallSmile,
            new Hair(new(120, 60, 30), Fringe.Parted, length: 2.5f, ponytail: true), new Clothes(new(210, 110, 80), new(250, 240, 230)));
        return
        [
            new()
            {
                key = "Ravik", kind = PersonKind.Member, initials = "Ra", role = "Vocalist",
                born = new(1996, 8, 29), sign = "Virgo", description = "The maknae, making beats past midnight",
                colors = new(background: new(251, 184, 203), accent: new(226, 121, 150), bubble: new(255, 111, 178)),
                theme = new("Ravik", primary: new(47, 61, 87), secondary: new(68, 57, 89), tertiary: new(0, 0, 0)),
                // Black spikes and a black hoodie with pink strings: the night owl of the studio.
                look = new(new Face(new(250, 220, 196)), new Eyes(new(70, 44, 36), open: 0.8f), new(tilt: -0.1f), new Mouth(new(186, 96, 100), 0.03f),
                    new Hair(new(34, 28, 34), Fringe.Spiky), new Clothes(new(36, 36, 46), new(226, 121, 150), Cut.Hoodie, trim: new(255, 150, 190))),
                // The maknae: low, flat and clipped, a dry one-liner voice.
                voice = new(98, 0.06, 0.60, 0.10, 1.0, 0.08, 0.97),
                directChat = 5, profileCall = 10, routeCall = 3, texts = true, inChapters = true,
            },
            new()
            {
                key = "Tavio", kind = PersonKind.Member, initials = "Ta", role = "Dancer",
                born = new(1994, 10, 6), sign = "Libra", description = "Dramatic, playful, first to hear the gossip",
                theme = new("Tavio", primary: new(11, 85, 175), secondary: new(2, 23, 42), tertiary: new(128, 94, 153)),
                // Golden hair in a tall quiff and a blue stage jacket: the actor.
                colors = new(background: new(255, 223, 50), accent: new(44, 180, 106), bubble: new(62, 240, 89), photo: new(156, 226, 160)),
                look = new(new Face(new(252, 222, 196)), new Eyes(new(120, 80, 40), open: 1.12f), new(tilt: -0.05f), new Mouth(new(200, 90, 100), 0.1f),
                    new Hair(new(238, 190, 96), Fringe.Quiff), new Clothes(new(30, 84, 170), new(255, 236, 150))),
                // The actor: high and dramatic, big swings.
                voice = new(152, 0.34, 0.86, 0.22, 1.1, 0.05, 1.07),
                directChat = 3, profileCall = 11, routeCall = 4, texts = true, inChapters = true,
            },
            new()
            {
                key = "Zorel", kind = PersonKind.Member, initials = "Zo", role = "Vocalist",
                born = new(1995, 1, 11), sign = "Capricorn", description = "Loud, chaotic, has a group chat for everything",
                colors = new(background: new(254, 213, 48), accent: new(241, 54, 63), bubble: new(255, 244, 113)),
                theme = new("Zorel", primary: new(35, 28, 20), secondary: new(41, 47, 123), tertiary: new(40, 39, 98)),
                // Electric-blue tufts going every way, a red jacket and the widest grin of the group.
                look = new(new Face(new(246, 214, 186)), new Eyes(new(60, 40, 30), open: 1.08f), new(tilt: -0.04f), new Mouth(new(196, 96, 100), 0.16f),
                    new Hair(new(52, 96, 220), Fringe.Messy), new Clothes(new(226, 48, 58), new(255, 236, 120))),
                // The chaotic one: fast, uneven, barely stops for breath.
                voice = new(132, 0.22, 0.70, 0.32, 0.55, 0.06, 1.03),
                directChat = 7, profileCall = 12, routeCall = 5, texts = true, inChapters = true,
            },
            new()
            {
                key = "Kestin", kind = PersonKind.Member, initials = "Ke", role = "Rapper",
                born = new(1993, 9, 5), sign = "Virgo", description = "Our leader: organised, secretly the softest",
                colors = new(background: new(156, 231, 252), accent: new(110, 92, 236), bubble: new(82, 203, 255)),
                theme = new("Kestin", primary: new(38, 23, 37), secondary: new(28, 19, 148), tertiary: new(143, 69, 197)),
                // A tidy side part in plum and a navy suit with a tie: the leader.
                look = new(new Face(new(250, 224, 202)), new Eyes(new(50, 40, 70)), new(tilt: -0.02f), new Mouth(new(190, 96, 100), 0.05f),
                    new Hair(new(92, 58, 150), Fringe.Neat), new Clothes(new(44, 48, 92), new(240, 246, 252), Cut.Suit, trim: new(110, 92, 236))),
                // The leader: even, measured, proper pauses, hardly any melody.
                voice = new(108, 0.10, 0.78, 0.05, 1.2, 0.05, 1.00),
                directChat = 6, profileCall = 13, routeCall = 6, texts = true, inChapters = true,
            },
            new()
            {
                key = "Pavro", kind = PersonKind.Member, initials = "Pa", role = "Dancer",
                born = new(1993, 2, 7), sign = "Aquarius", description = "The group's mum. Have you eaten yet?",
                theme = new("Pavro", primary: new(208, 103, 119), secondary: new(17, 18, 22), tertiary: new(17, 18, 22)),
                // Copper curls and a pink sweater over a shirt collar: the group's mum.
                colors = new(background: new(155, 207, 253), accent: new(251, 57, 154), bubble: new(209, 154, 255), photo: new(214, 176, 255)),
                look = new(new Face(new(252, 226, 204)), new Eyes(new(110, 60, 40)), new(tilt: 0.1f), new Mouth(new(200, 96, 104), 0.09f),
                    new Hair(new(178, 86, 46), Fringe.Curly), new Clothes(new(236, 70, 150), new(250, 250, 255), Cut.Sweater)),
                // The group's mum: warm and smooth.
                voice = new(118, 0.16, 0.86, 0.08, 1.1, 0.07, 0.98),
                directChat = 2, profileCall = 14, routeCall = 7, texts = true, inChapters = true,
            },
            new()
            {
                key = "Lumir", kind = PersonKind.Member, initials = "Lu", role = "Rapper",
                born = new(1992, 3, 14), sign = "Pisces", description = "Dreamy lyricist who can nap anywhere",
                colors = new(background: new(157, 212, 216), accent: new(177, 125, 85), bubble: new(105, 157, 255)),
                theme = new("Lumir", primary: new(194, 7, 18), secondary: new(8, 9, 29), tertiary: new(8, 9, 29)),
                // A long fringe swept over one eye: the dreamer's look.
                look = new(new Face(new(244, 220, 200)), new Eyes(new(40, 40, 50), open: 0.68f), new(tilt: -0.08f), new Mouth(new(190, 100, 106), 0.05f),
                    new Hair(new(58, 42, 40), Fringe.Sweep, length: 1.2f), new Clothes(new(177, 125, 85), new(236, 232, 222), Cut.Coat)),
                // The dreamer: low, soft and breathy, long pauses.
                voice = new(95, 0.08, 0.92, 0.10, 1.6, 0.22, 0.95),
                directChat = 8, profileCall = 15, routeCall = 8, texts = true, inChapters = true,
            },
            new()
            {
                key = "Ebbe", kind = PersonKind.Member, initials = "Eb", role = "Vocalist",
                born = new(1991, 12, 9), sign = "Sagittarius", description = "The eldest, the mood maker, always a plan",
                // His profile is near black; his photo's disc is a lighter grey, so his white hair shows.
                colors = new(background: new(43, 43, 43), accent: new(226, 73, 68), bubble: new(255, 166, 111), photo: new(120, 120, 128)),
                // His theme bears his full name.
                theme = new("Ebberan", primary: new(115, 43, 55), secondary: new(82, 71, 69), tertiary: new(52, 34, 20)),
                // Soft silver-white hair, an orange jacket and an open, sunny smile: the mood maker.
                look = new(new Face(new(250, 214, 186)), new Eyes(new(90, 60, 110), open: 1.05f), new(tilt: -0.04f), new Mouth(new(196, 96, 100), 0.14f),
                    new Hair(new(228, 228, 240), Fringe.Soft), new Clothes(new(240, 126, 62), new(250, 250, 250))),
                // The mood maker: bright and bouncy, talks in a sing-song.
                voice = new(138, 0.26, 0.82, 0.16, 0.9, 0.04, 1.05),
                directChat = 4, profileCall = 16, routeCall = 9, texts = true, inChapters = true,
            },
            new()
            {
                key = "HadrelPD", kind = PersonKind.Staff, initials = "PD", role = "Head of Corvane",
                // Grey at the temples, a charcoal suit and a gold tie: the head of the company.
                colors = new(background: new(70, 70, 90), accent: new(200, 170, 90), bubble: new(255, 255, 255), photo: new(132, 138, 168)),
                look = new(new Face(new(240, 210, 184)), new Eyes(new(60, 50, 40), open: 0.9f), new(tilt: 0.04f), new Mouth(new(180, 96, 100), 0.06f),
                    new Hair(new(176, 176, 184), Fringe.Neat), new Clothes(new(48, 48, 62), new(236, 236, 244), Cut.Suit, trim: new(210, 176, 90))),
                directChat = 1, texts = true,
            },
            new()
            {
                key = "Marit", kind = PersonKind.Staff, initials = "Ma", role = "Human resources, the onboarding buddy",
                colors = new(background: new(250, 210, 180), accent: new(210, 110, 80)),
                look = marit, inChapters = true,
            },
            new()
            {
                key = "Tamsk", kind = PersonKind.Staff, initials = "Ta", role = "Senior producer",
                colors = new(background: new(200, 190, 170), accent: new(90, 70, 60)),
                look = new(new Face(new(236, 200, 170)), new Eyes(new(60, 40, 30)), new(), Mouth.SmallSmile,
                    new Hair(new(92, 66, 42), Fringe.Parted), new Clothes(new(112, 86, 66), new(236, 230, 214), Cut.Sweater)),
            },
            new()
            {
                // Marit before she says her name: her figure in shadow.
                key = "Unknown", kind = PersonKind.Stranger, initials = "Un", role = "",
                colors = new(background: new(170, 170, 180), accent: new(90, 90, 100)),
                look = marit with
                {
                    face = new Face(new(88, 86, 100), hidden: true),
                    eyes = new Eyes(new(88, 86, 100)),
                    hair = marit.hair with { color = new(56, 54, 66) },
                    clothes = new Clothes(new(66, 64, 78), new(80, 78, 92)),
                },
                inChapters = true,
            },
            new()
            {
                key = "Corvane Company News", kind = PersonKind.Account, initials = "CN", role = "Corvane's news",
                colors = new(background: new(40, 110, 255), accent: new(255, 255, 255)),
                directChat = 0,
            },
        ];
    }
}
