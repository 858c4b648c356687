using Vornalink.Platform.Headless;
using Vornalink.Season;

namespace Vornalink.Tests;

/// <summary>How a player moves through a chapter on screen, one tap at a time.</summary>
public static class ChapterMoves
{
    /// <summary>One move of a player who takes answer 1, takes every item and picks <paramref name="partner"/>.</summary>
    public static void Step(HeadlessGame game, string partner) => Moves.ChapterStep(game, partner);
}
