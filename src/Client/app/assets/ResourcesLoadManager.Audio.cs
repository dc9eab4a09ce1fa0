namespace Cardvale.Client;

public static partial class ResourcesLoadManager
{
    static readonly Dictionary<string, AudioClip> _AudioClipList = [];

    public static void AddAudioClip(string name, AudioClip clip)
    {
        if (_AudioClipList.TryAdd(name, clip))
            Stage.Host.Mixer.Preload(clip);
        else
            Log.Warning("Found duplicate audio name: " + name);
    }

    /// <summary>Calls back at once, or never when no clip of that name has been added.</summary>
    public static void LoadAudioClip(string path, Action<AudioClip> callback)
    {
        if (_AudioClipList.TryGetValue(path, out var clip))
            callback(clip);
        else
            Log.Warning("Audio not found " + path);
    }

    /// <summary>The one mixer, which the host shares with its sound device.</summary>
    public static Mixer LoadAudioMixerFromResources() => Stage.Host.Mixer;
}
