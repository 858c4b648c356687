namespace Vornalink.Season;

/// <summary>A step of the season did not lead where a player's step would: the reason, in the game's words.</summary>
public sealed class SeasonPlayException(string message) : Exception(message)
{
    public static void Check(bool holds, string why)
    {
        if (!holds) throw new SeasonPlayException(why);
    }
}
