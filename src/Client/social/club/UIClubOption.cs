/*
 * Sends the club's public or private setting as soon as its box is ticked, with no save step, and
 * clears the join requests only after a confirmation. OnAwake wires the controls that Layout made,
 * then ticks the box that matches the cached club details.
 */
namespace Cardvale.Client;

/// <summary>The head's choices for the club: whether anybody may join at once, and clearing the requests to join.</summary>
public sealed class UIClubOption : UIBase
{
    public enum ClubOption
    {
        /// <summary>
        /// The number itself is sent as the option's id, so it cannot be changed on this side
        /// alone.
        /// </summary>
        CLUB_PUBLIC = 0,
    }

    Button _ClearRequests = null!;
    Toggle _ClubPublicOn = null!;
    Toggle _ClubPublicOff = null!;

    public static UIClubOption Create() => UIManager.Open<UIClubOption>();

    public static void SetClubPublic(bool isPublic) =>
        NetworkHelper.SendClubOption((uint)ClubOption.CLUB_PUBLIC, isPublic ? 1u : 0);

    protected override void OnAwake()
    {
        // The two boxes share a group, so one choice can change both. Acting only on the box that
        // turns on sends one message for a switch, not two.
        _ClubPublicOn.Changed.Add(on =>
        {
            if (on)
                SetClubPublic(true);
        });
        _ClubPublicOff.Changed.Add(on =>
        {
            if (on)
                SetClubPublic(false);
        });
        _ClearRequests.Pressable(() =>
            UIMSGBox.Create().SetupOKCancelCode("club_title", "club_clear_all_req", NetworkHelper.SendClubClearRequests)
        );
        // The club's own setting shows without being sent back.
        var game = Game.GetInstance();
        // When the club's details are not in the cache, neither box is ticked here.
        if (game.UserCache.ClubInfoDetail.TryGetValue(game._ClubID, out var detail))
            (detail.isPublic ? _ClubPublicOn : _ClubPublicOff).SetSilently(true);
    }

    [Template("Prefabs/UI/ClubOption")]
    Node Layout()
    {
        var group = new ToggleGroup();
        return Dialog(
                "club_option_title",
                Close,
                out _Close,
                Caption("club_option_public_hint"),
                Column(
                        CheckBox("club_option_public", group: group).As(out _ClubPublicOn),
                        CheckBox("club_option_private", group: group).As(out _ClubPublicOff)
                    )
                    .Gap(8)
                    .Align(Anchor.Left)
                    .FillWidth(),
                Divider(),
                Row(
                        Paragraph("club_option_clear_hint", 21).Align(Anchor.Left),
                        DangerButton("club_option_clear").Named("Clear").As(out _ClearRequests)
                    )
                    .Gap(16)
                    .FillWidth()
            )
            .Wide(640);
    }
}
