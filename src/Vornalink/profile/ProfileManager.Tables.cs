using Vornalink.Platform;

namespace Vornalink.Profile;

public sealed partial class ProfileManager
{
    /// <summary>
    /// Fills the seven members' tables, in member order. The birthdays are the ones the chatbot
    /// counts his age from, and each sign is the one of that birthday.
    /// </summary>
    private void BuildTables()
    {
        Member("Ravik", new(251, 184, 203), new(226, 121, 150), "The maknae, making beats past midnight",
            "08/29/96", "Virgo", "Vocalist");
        Member("Tavio", new(255, 223, 50), new(44, 180, 106), "Dramatic, playful, first to hear the gossip",
            "10/06/94", "Libra", "Dancer");
        Member("Zorel", new(254, 213, 48), new(241, 54, 63), "Loud, chaotic, has a group chat for everything",
            "01/11/95", "Capricorn", "Vocalist");
        Member("Kestin", new(156, 231, 252), new(110, 92, 236), "Our leader: organised, secretly the softest",
            "09/05/93", "Virgo", "Rapper");
        Member("Pavro", new(155, 207, 253), new(251, 57, 154), "The group's mum. Have you eaten yet?",
            "02/07/93", "Aquarius", "Dancer");
        Member("Lumir", new(157, 212, 216), new(177, 125, 85), "Dreamy lyricist who can nap anywhere",
            "03/14/92", "Pisces", "Rapper");
        Member("Ebbe", new(43, 43, 43), new(226, 73, 68), "The eldest, the mood maker, always a plan",
            "12/09/91", "Sagittarius", "Vocalist");
    }

    private void Member(string key, Color32 background, Color32 secondary, string description, string dob, string sign, string role)
    {
        bgColors[key] = background;
        secondaryColors[key] = secondary;
        descriptions[key] = description;
        dobs[key] = dob;
        signs[key] = sign;
        roles[key] = role;
    }
}
