using Vornalink.Platform;
using Vornalink.Platform.Audio;

namespace Vornalink.Music;

/// <summary>
/// A sound that plays across every screen from one kept object: the first component of its kind
/// becomes the instance and survives scene loads; one that a later visit to "Home" creates
/// destroys its own object at once. Screens find the object by its tag when they need it.
/// </summary>
public abstract class KeptSound<T> : Component where T : KeptSound<T>
{
    protected static T? instance;

    public AudioSource _audioSource = null!;

    /// <summary>The surviving component of the running game, if one was created.</summary>
    public static T? Instance => IsLive(instance) ? instance : null;

    protected internal override void Awake()
    {
        if (IsLive(instance) && !ReferenceEquals(instance, this))
        {
            Engine.Destroy(gameObject);
            return;
        }
        instance = (T)this;
        Engine.DontDestroyOnLoad(gameObject);
        _audioSource = GetComponent<AudioSource>()!;
    }

    /// <summary>Starts the sound unless it is playing already: a second tap during a click does not restart it.</summary>
    public void PlayMusic()
    {
        if (!_audioSource.isPlaying) _audioSource.Play();
    }

    public void StopMusic() => _audioSource.Stop();

    public bool IsPlaying() => _audioSource.isPlaying;

    // The instance of an earlier run of the game (a restart in a test) is no instance of this one.
    private static bool IsLive(T? candidate) =>
        candidate != null && !candidate.gameObject.destroyed && ReferenceEquals(candidate.Engine, Engine.Current);
}
