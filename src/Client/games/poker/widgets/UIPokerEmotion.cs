/*
 * Builds a round button whose click asks UIManager for the "EmotionV2" screen; it keeps no state
 * of its own.
 */
namespace Cardvale.Client;

/// <summary>The table's sticker button.</summary>
public sealed class UIPokerEmotion : Component
{
    public void OnEmotionButtonClicked() => UIManager.NewUI("EmotionV2");

    public static Node Layout() =>
        Template.Build<UIPokerEmotion>(emotion =>
            RoundButton("smile", emotion.OnEmotionButtonClicked).Named("Emotion")
        );
}
