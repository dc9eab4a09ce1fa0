namespace Cardvale.Client;

/// <summary>
/// The quick-chat wheel and the sticker windows open in one place over the table: opening one closes the others, so
/// that none opens over another's buttons.
/// </summary>
static class TableTalk
{
    public static void CloseOthers(Component opened)
    {
        foreach (var wheel in Stage.FindAll<ChatWheelPanel>())
            if (wheel != opened)
                wheel.Close();
        foreach (var stickers in Stage.FindAll<UIEmotionV2>())
            if (stickers != opened)
                stickers.Close();
        foreach (var stickers in Stage.FindAll<UIEmotion>())
            if (stickers != opened)
                stickers.Close();
    }
}
