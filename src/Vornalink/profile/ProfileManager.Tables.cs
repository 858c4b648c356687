using System.Globalization;
using Vornalink.Shared;

namespace Vornalink.Profile;

public sealed partial class ProfileManager
{
    /// <summary>
    /// Fills the seven members' tables, in member order, from the roster. The birthdays are the ones
    /// the chatbot counts his age from, written month/day/two-digit year.
    /// </summary>
    private void BuildTables()
    {
        foreach (var m in Roster.Members)
        {
            bgColors[m.key] = m.colors.background;
            secondaryColors[m.key] = m.colors.accent;
            descriptions[m.key] = m.description;
            dobs[m.key] = m.born!.Value.ToString("MM/dd/yy", CultureInfo.InvariantCulture);
            signs[m.key] = m.sign;
            roles[m.key] = m.role;
        }
    }
}
