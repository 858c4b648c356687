using Vornalink.Chapters;
using Vornalink.Platform.Headless;

namespace Vornalink.Tests;

/// <summary>How a player moves through a chapter on screen, one tap at a time.</summary>
public static class ChapterMoves
{
    /// <summary>One move of a player who takes answer 1, takes every item and picks <paramref name="partner"/>.</summary>
    public static void Step(HeadlessGame game, string partner)
    {
        var buttons = game.Buttons;
        string next;
        if (buttons.Contains(nameof(ChapterManager.OnYes))) next = nameof(ChapterManager.OnYes);
        else if (buttons.Contains(partner)) next = partner;
        else if (buttons.Contains(nameof(ChapterManager.OnItem)))
        {
            var player = game.Engine.FindWithTag("Canvas")!.GetComponent<ChapterManager>()!;
            if (player.typing) Assert.True(game.Tap(nameof(ChapterManager.NextScene)));
            next = nameof(ChapterManager.OnItem);
        }
        else if (buttons.Contains(nameof(ChapterManager.OnResponse1))) next = nameof(ChapterManager.OnResponse1);
        else next = nameof(ChapterManager.NextScene);
        Assert.True(game.Tap(next), $"'{next}' should be on screen and free to tap; buttons: {string.Join(", ", buttons)}");
    }
}
