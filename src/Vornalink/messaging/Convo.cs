namespace Vornalink.Messaging;

/// <summary>
/// One line of a conversation: a member's text, a member's sticker, or a point where the player
/// answers. Records are shared as they are by every reader and never changed after the load.
/// </summary>
public sealed class Convo
{
    /// <summary>Who sends the line: a member key, "HadrelPD" or a stand-in such as "route-bias"; none on a choice.</summary>
    public string? typer;

    /// <summary>The English text with its placeholders still in; only on text lines.</summary>
    public string? text;

    /// <summary>The player answers here.</summary>
    public bool response;

    /// <summary>The option texts in button order; only on a choice.</summary>
    public List<string>? responses;

    /// <summary>Showing this line gives the player a heart.</summary>
    public bool heartReact;

    public bool sticker;

    /// <summary>The sticker's name, which is also its sprite's name; only on sticker lines.</summary>
    public string? stickerName;

    public Convo(string? typer, string? text, bool response, List<string>? responses, bool heartReact, bool sticker, string? stickerName)
    {
        this.typer = typer;
        this.text = text;
        this.response = response;
        this.responses = responses;
        this.heartReact = heartReact;
        this.sticker = sticker;
        this.stickerName = stickerName;
    }
}
