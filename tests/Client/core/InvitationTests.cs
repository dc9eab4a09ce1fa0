/*
 * Joins a POKDENG room by invitation, waiting for its bundle first, and expects message 34, game
 * number 3 and room 12.
 */
namespace Cardvale.Client.Tests;

public class InvitationTests : GameTest
{
    [Fact]
    public void AnInvitationIsFollowedWithTheServersNumberForTheGame()
    {
        Driver.LoadContent();
        Driver.WaitFor(() => Helper.CheckLoadedBundle(Const.GameType.POKDENG));
        Helper.GameJoin(Const.GameType.POKDENG, roomId: 12, messageId: 34, "join_invite");
        AssertSent(ApiTranslator.CreateRoomUseGameInvite(34, 3, 12));
    }
}
