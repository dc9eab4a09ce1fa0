namespace Cardvale.Client;

/// <summary>On an animated effect or banner: what its animation calls to play a sound and to say that it is over.</summary>
public class WarningObject : Component
{
    Action? _EndEvent;
    bool _DestroyAfterEnd = true;

    public void SetEndEvent(Action? endEvent, bool destroyAfterEnd = true) =>
        (_EndEvent, _DestroyAfterEnd) = (endEvent, destroyAfterEnd);

    public void DoEnd()
    {
        _EndEvent?.Invoke();
        if (_DestroyAfterEnd && Node.IsAlive)
            Node.Destroy();
    }

    public void Play(SoundManager.SFX sfx) => SoundManager.PlayAudio(sfx);
}
