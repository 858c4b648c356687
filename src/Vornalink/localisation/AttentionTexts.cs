using Vornalink.Platform.Ui;

namespace Vornalink.Localisation;

/// <summary>The four texts of the attention alert, in the language being chosen.</summary>
public readonly record struct AttentionTexts(string title, string description, string accept, string decline)
{
    /// <summary>Writes the four texts into the alert's labels.</summary>
    public void ShowIn(Label titleLabel, Label descriptionLabel, Label acceptLabel, Label declineLabel)
    {
        titleLabel.text = title;
        descriptionLabel.text = description;
        acceptLabel.text = accept;
        declineLabel.text = decline;
    }
}
