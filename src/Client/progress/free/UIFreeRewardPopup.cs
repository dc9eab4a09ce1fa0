/*
 * Offers one button that closes this popup and opens the free reward window, through the lobby
 * scene when there is one and directly otherwise.
 */
namespace Cardvale.Client;

/// <summary>After the day's bonus: what else is free today, with the way to it.</summary>
public sealed class UIFreeRewardPopup : UIBase
{
    public static UIFreeRewardPopup Create() => UIManager.Open<UIFreeRewardPopup>();

    void Open()
    {
        Close();
        // No tab is asked for on either way, so the window picks its first one from the check-in
        // state.
        if (Game.GetSceneLobby() is { } lobby)
            lobby.CreateLobbyFullScreenUI(() => UIFreeReward.Create().Node);
        else
            UIFreeReward.Create();
    }

    [Template("Prefabs/UI/FreeRewardPopup")]
    Node Layout() =>
        Dialog(
                "free_reward_popup_title",
                Close,
                out _Close,
                Row(Picture("Chest/2", 120), Picture("ItemImage/chip_t4", 120), Picture("MenuIcon/gift", 100)).Gap(20),
                Paragraph("free_reward_popup_detail").Align(Anchor.Center),
                Actions(PrimaryButton("free_reward_popup_go", Open).AtLeast(260))
            )
            .Wide(640);
}
