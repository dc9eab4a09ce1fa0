/*
 * Keeps a badge in step with the friend model: Layout builds the pill once, and OnStart subscribes
 * to the unread total, whose counts show or hide the pill and rewrite its text.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The number of friend requests that the player has not looked at, hidden at 0.</summary>
public sealed class ControlFriendUnread : Component
{
    Node _Pill = null!;
    Text _Text = null!;

    public static Node Layout() =>
        Template.Build<ControlFriendUnread>(badge =>
        {
            // Hidden from the start, so no empty pill shows before a count above 0 arrives.
            badge._Pill = Badge().Do(pill => badge._Text = pill.GetInChildren<Text>()!).Hidden();
            return Box("FriendUnread", badge._Pill).Sized(30).Centered(Anchor.TopRight, -4, 4);
        });

    protected override void OnStart() =>
        Game.GetInstance()
            .Friend._UnreadFriendTotal.Subscribe(
                this,
                count =>
                {
                    _Pill.Active = count > 0;
                    // Grouped the same in every locale: 1234 reads "1,234".
                    _Text.Value = count.ToString("N0", CultureInfo.InvariantCulture);
                }
            );
}
