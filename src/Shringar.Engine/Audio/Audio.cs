namespace Shringar.Engine;

/// <summary>Plays synthesised clips by name; the desktop backend mixes them, the headless one only records.</summary>
public interface IAudioBackend
{
    int Play(string clip, float volume, bool loop);
    void Stop(int handle);
    bool IsPlaying(int handle);
    void SetMasterVolume(float volume);
}

public sealed class NullAudioBackend : IAudioBackend
{
    private int _next;
    public List<string> Played { get; } = [];
    private readonly HashSet<int> _looping = [];
    public float MasterVolume { get; private set; } = 1f;
    public int Play(string clip, float volume, bool loop)
    {
        Played.Add(clip);
        var h = ++_next;
        if (loop) _looping.Add(h);
        return h;
    }
    public void Stop(int handle) => _looping.Remove(handle);
    public bool IsPlaying(int handle) => _looping.Contains(handle);
    public void SetMasterVolume(float volume) => MasterVolume = volume;
}

public sealed class AudioSource : Behaviour
{
    public string? clip;
    public bool loop;
    public bool playOnAwake;
    public float volume = 1f;
    public bool mute;
    private int _handle;

    public bool isPlaying => _handle != 0 && Runtime.Current.Audio.IsPlaying(_handle);

    protected override void OnEnable()
    {
        if (!Runtime.Current.AudioSources.Contains(this)) Runtime.Current.AudioSources.Add(this);
        if (playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Runtime.Current.AudioSources.Remove(this);
    }

    public void Play()
    {
        if (string.IsNullOrEmpty(clip)) return;
        Stop();
        _handle = Runtime.Current.Audio.Play(clip, mute ? 0 : volume, loop);
    }

    public void PlayOneShot(string oneShot, float volumeScale = 1f)
    {
        if (!string.IsNullOrEmpty(oneShot)) Runtime.Current.Audio.Play(oneShot, mute ? 0 : volume * volumeScale, false);
    }

    public void Stop()
    {
        if (_handle == 0) return;
        Runtime.Current.Audio.Stop(_handle);
        _handle = 0;
    }
}

public static class AudioListener
{
    /// <summary>Master volume, 0..1, applied to every clip.</summary>
    public static float volume
    {
        get => Runtime.Current.MasterVolume;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            Runtime.Current.MasterVolume = v;
            Runtime.Current.Audio.SetMasterVolume(v);
        }
    }
}
