namespace Cardvale.Client;

/// <summary>
/// The yes and the no of a club's invitation in a message: shown to the invited player alone, and answered once, for
/// the message that the bubble two levels up is named after.
/// </summary>
public sealed class ClubInviteButtons : Component
{
    Button _Accept = null!;
    Button _Refuse = null!;

    public static Node Layout() =>
        Template.Build<ClubInviteButtons>(buttons =>
            Row(
                    GoButton("link_club_invite").Named("Accept").As(out buttons._Accept),
                    PlainButton("link_club_refuse").Named("Refuse").As(out buttons._Refuse)
                )
                .Named("ClubInvite")
                .Gap(12)
        );

    public void Setup(uint clubId, uint inviteId)
    {
        var invited = inviteId == Game.GetInstance()._UserID;
        _Accept.Node.Active = _Refuse.Node.Active = invited;
        if (!invited)
            return;
        _Accept.Pressable(() => Answer(clubId, accept: true));
        _Refuse.Pressable(() => Answer(clubId, accept: false));
    }

    // A bubble whose name is no message id cannot answer: the buttons go all the same.
    void Answer(uint clubId, bool accept)
    {
        _Accept.Node.Active = _Refuse.Node.Active = false;
        var message = ComplexMessage.GetMessageIDForLinkBtn(Node);
        if (message == 0)
            return;
        if (accept)
            NetworkHelper.SendAcceptClubInvite(message, clubId);
        else
            NetworkHelper.SendRefuseClubInvite(message, clubId);
    }
}
