using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Audio;

/// <summary>A sound player on a scene object: a clip and a volume, played one shot at a time.</summary>
public sealed class AudioSource : Component
{
    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume of this source, 0..1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Plays the source's clip once.</summary>
    public void Play() => PlayOneShot(Clip);

    /// <summary>Plays a clip once at this source's volume times the given scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        Runtime.Audio.PlayOneShot(clip, Volume * volumeScale);
    }
}
