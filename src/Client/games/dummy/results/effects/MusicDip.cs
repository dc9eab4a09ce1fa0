namespace Cardvale.Client;

/// <summary>Lowers the music while a notice plays, and brings it back however the notice ends.</summary>
public sealed class MusicDip : Component
{
    const float Floor = 0.0001f;
    const float Dip = 0.5f;
    Action? _OnGone;

    /// <summary>About 6 dB under the player's slider, or silence when the slider is at the bottom.</summary>
    public static float DippedDecibels(float slider) => 20 * MathF.Log10(slider < Floor ? Floor : slider * Dip);

    /// <summary>
    /// Dips the music until <paramref name="notice"/> ends or is destroyed; then <paramref name="onEnd"/> runs once.
    /// </summary>
    public static void Over(Node notice, Action onEnd)
    {
        var ended = false;
        // Without its notifier a notice would never say that it is over.
        if (notice.Get<WarningObject>() is not { } notifier)
        {
            Log.Warning($"The notice {notice.Name} has no end to wait for.");
            notice.Destroy();
            End();
            return;
        }
        SoundManager.BGMVolume = DippedDecibels(Preferences.GetFloat(SoundManager.MusicSliderKey, 0.5f));
        notice.Add<MusicDip>()._OnGone = End;
        notifier.SetEndEvent(End, destroyAfterEnd: true);

        void End()
        {
            if (ended)
                return;
            ended = true;
            SoundManager.RestoreMusic();
            onEnd();
        }
    }

    protected override void OnDestroy() => _OnGone?.Invoke();
}
