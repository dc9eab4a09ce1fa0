/*
 * Keeps the club chat's unread pill current: OnStart subscribes SetCount to the message cache's
 * TotalUnreadClub, which UIExtendChat sets to 0 when the club's view opens.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>A red pill with the number of unread club chat messages; hidden at 0.</summary>
public sealed class ControlClubUnread : Component
{
    Node _Pill = null!;
    Text _Text = null!;

    public static Node Layout() =>
        Template.Build<ControlClubUnread>(badge =>
        {
            badge._Pill = Badge().Do(pill => badge._Text = pill.GetInChildren<Text>()!).Hidden();
            return Box("ClubUnread", badge._Pill).Sized(30).Centered(Anchor.TopRight, -4, 4);
        });

    public uint Count { get; private set; }

    public void SetCount(uint count)
    {
        Count = count;
        _Pill.Active = count != 0;
        // Grouped with commas whatever the player's locale: 1234 reads 1,234.
        _Text.Value = count.ToString("N0", CultureInfo.InvariantCulture);
    }

    protected override void OnStart()
    {
        SetCount(0);
        Game.GetInstance().MessageCache.TotalUnreadClub.Subscribe(this, SetCount);
    }
}
