using Vornalink.Chapters;
using Vornalink.Messaging;
using Vornalink.Platform.Headless;
using static Vornalink.Season.SeasonPlayException;

namespace Vornalink.Season;

/// <summary>How a player moves through a chat and a chapter on screen, one tap at a time.</summary>
public static class Moves
{
    public static Chat? Chat(HeadlessGame game) => game.Engine.FindWithTag("Canvas")?.GetComponent<Chat>();

    public static void Tap(HeadlessGame game, string name) =>
        Check(game.Tap(name), $"'{name}' should be on screen and free to tap in \"{game.Scene}\"; buttons: {string.Join(", ", game.Buttons)}");

    /// <summary>
    /// Plays the open conversation to its end row, answering every choice with the option that
    /// <paramref name="pick"/> gives for the choice's position among the choices (1 when none),
    /// or the choice's last option when it has fewer.
    /// </summary>
    public static void PlayChatToEnd(HeadlessGame game, Func<int, int>? pick = null)
    {
        var chat = Chat(game) ?? throw new SeasonPlayException($"no chat on the screen \"{game.Scene}\"");
        var choices = 0;
        for (var guard = 0; guard < 20_000 && !chat.convoOver; guard++)
        {
            if (game.Buttons.Contains("SetResponses"))
            {
                Tap(game, "SetResponses");
                // A choice with fewer options than the pick takes its last one.
                var option = pick?.Invoke(choices) ?? 1;
                while (option > 1 && !game.Buttons.Contains("OnResponse" + option)) option--;
                Tap(game, "OnResponse" + option);
                choices++;
            }
            // Long frames: the player routine catches up on every wait within one frame.
            else game.Wait(TimeSpan.FromSeconds(0.5), 0.5);
        }
        Check(chat.convoOver, "the conversation did not reach its end");
        // Time for the rows to glide up to the end row.
        game.Wait(TimeSpan.FromSeconds(0.6), 0.1);
    }

    /// <summary>One move of a player who takes answer 1, takes every item and picks <paramref name="partner"/>.</summary>
    public static void ChapterStep(HeadlessGame game, string partner)
    {
        var buttons = game.Buttons;
        string next;
        if (buttons.Contains(nameof(ChapterManager.OnYes))) next = nameof(ChapterManager.OnYes);
        else if (buttons.Contains(partner)) next = partner;
        else if (buttons.Contains(nameof(ChapterManager.OnItem)))
        {
            var player = game.Engine.FindWithTag("Canvas")!.GetComponent<ChapterManager>()!;
            if (player.typing) Tap(game, nameof(ChapterManager.NextScene));
            next = nameof(ChapterManager.OnItem);
        }
        else if (buttons.Contains(nameof(ChapterManager.OnResponse1))) next = nameof(ChapterManager.OnResponse1);
        else next = nameof(ChapterManager.NextScene);
        Tap(game, next);
    }
}
