using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Save;

namespace Vornalink.Progression;

/// <summary>
/// Creates the kept objects of the story: the delivery and the unlock timer. The "Home" scene
/// asks for them; a second copy destroys itself, so every visit to "Home" is safe.
/// </summary>
public static class StoryServices
{
    public static void Create()
    {
        var delivery = new GameObject("StorylineManager") { tag = StorylineManager.Tag };
        delivery.AddComponent<StorylineManager>();

        var timerObject = new GameObject("AlertManager") { tag = AlertManager.Tag };
        var sound = timerObject.AddComponent<AudioSource>();
        sound.clip = timerObject.Engine.Resources.Clip("newContent");
        var alerts = timerObject.AddComponent<AlertManager>();
        alerts.sound = sound;
        alerts.serializeData = timerObject.AddComponent<SerializeData>();
    }

    /// <summary>The unlock timer of the running game.</summary>
    public static AlertManager? Timer(Engine engine) => engine.FindWithTag(AlertManager.Tag)?.GetComponent<AlertManager>();
}
