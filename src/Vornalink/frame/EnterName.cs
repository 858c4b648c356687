/*
 * Loads serializeData when the component starts; the scene builder must assign it beforehand.
 */
using Vornalink.Platform;

namespace Vornalink.Frame;

/// <summary>The name screen's controller.</summary>
public sealed class EnterName : Component
{
    public SerializeData serializeData = null!;

    protected internal override void Start() => serializeData.Load();
}
