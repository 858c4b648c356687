namespace Vornalink.Platform.Ui;

/// <summary>
/// An image: a sprite drawn into the rectangle and tinted by <see cref="color"/>, or with no
/// sprite a plain panel of that colour with rounded corners.
/// </summary>
public sealed class Image : Component
{
    public Sprite? sprite;
    public Color32 color = Color32.White;
    public float cornerRadius;
    /// <summary>Takes clicks (and so blocks what lies behind it).</summary>
    public bool raycastTarget = true;
    public bool enabled = true;

    /// <summary>Looks the sprite up in the manifest; an unknown name leaves the image without one.</summary>
    public void SetSprite(string? name) => sprite = name == null ? null : Engine.Resources.Sprite(name);
}
