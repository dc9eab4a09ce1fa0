namespace Cardvale.Client;

/// <summary>Any club, on a page that keeps to it: opened from a club's emblem or a player's profile.</summary>
public sealed class ClubPopup : UIBase
{
    ClubDisplay _ClubDisplay = null!;

    public ClubDisplay Page => _ClubDisplay;

    /// <summary>A club id of 0 opens nothing.</summary>
    public static ClubPopup? Create(uint clubId)
    {
        if (clubId == 0)
            return null;
        var popup = UIManager.Open<ClubPopup>();
        popup._ClubDisplay.Setup(clubId);
        popup._ClubDisplay.SetClose(popup.Close);
        return popup;
    }

    [Template("Prefabs/UI/ClubPopup")]
    Node Layout() =>
        Dialog(
                "club_title",
                Close,
                out _Close,
                Box("Page", ClubDisplay.Layout(dontSyncToSelf: true).As(out _ClubDisplay)).Sized(900, 430)
            )
            .Wide(980)
            .Do(dialog => dialog.AnchoredPosition = new(0, -40));
}
