/*
 * Compares encoded packets with frames written out in hex. Check runs each body through
 * Frame.Encode, which puts the payload's length in two bytes, low byte first, ahead of the body;
 * the length leaves out the two bytes of the id. Ping is thus 00 00 for no payload, then C8 00 for
 * id 200.
 */
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.Protocol.Tests;

/// <summary>Both ends share one schema, so only frames worked out by hand show that the wire is right.</summary>
public class WireTests
{
    /// <summary>
    /// Four 32-bit fields, low byte first: 0x01020304 becomes 04 03 02 01, and 256 becomes 00 01 00
    /// 00.
    /// </summary>
    static readonly AccessToken Token = new(1, 0x01020304, 0xFFFFFFFF, 256);
    const string TokenBytes = "01 00 00 00 04 03 02 01 FF FF FF FF 00 01 00 00";

    /// <summary>
    /// In ChipGift the length 0B is 4 + 6 + 1: the 5 in four bytes, 1000 in six as E8 03 00 00 00
    /// 00, and 00 for the empty text. ClubDonate writes its 1000 in the variable form instead, high
    /// byte first: 83 E8.
    /// </summary>
    [Fact]
    public void Requests() =>
        Check(
            (CreatePing(), "00 00 C8 00"),
            (CreateLoginWithToken(2, Token), "11 00 64 00 02 " + TokenBytes),
            (CreateLoginGuest(2, 0, 77, "pw", "1", ""), "0C 00 02 00 02 00 4D 00 00 00 02 70 77 01 31 00"),
            (CreateChipGift(5, 1000, ""), "0B 00 58 04 05 00 00 00 E8 03 00 00 00 00 00"),
            (CreateSendHelp([1, 258]), "09 00 57 04 02 01 00 00 00 02 01 00 00"),
            (CreateCommandMeld([0, 13, 26]), "04 00 82 0C 03 00 0D 1A"),
            (CreateCardColMix([new(5, 2), new(300, 1)]), "07 00 9F 11 02 05 00 02 2C 01 01"),
            (CreateShopItemPurchase("hat", 7), "06 00 FA 11 03 68 61 74 07 00"),
            (CreateClubDonate(77, 1000), "06 00 85 1C 4D 00 00 00 83 E8"),
            (CreatePokerFindRoom(2, 50000, 1, 0), "06 00 F8 2A 02 C0 C3 50 01 00"),
            (CreatePokerRoomCreate(new(2, 1, 0, 5, 9)), "05 00 03 2B 02 01 00 05 09"),
            (CreateFishDoFire(45, 100, 0), "05 00 C1 2B 2D 00 64 00 00"),
            (CreateBuyLotto(42, 3, 1), "06 00 B0 36 2A 00 00 00 03 01")
        );

    /// <summary>
    /// Lists start with their count, and in RoomEnd each inner list has its own, so the empty one
    /// is a single 00. Negative numbers fill their full width: -15 is F1 FF in two bytes, -500 is
    /// 0C FE FF FF FF FF in six.
    /// </summary>
    [Fact]
    public void Messages() =>
        Check(
            (ServerMessages.ForwardToFrontend("h", 65535, Token), "14 00 64 00 01 68 FF FF " + TokenBytes),
            (ServerMessages.UpdateLevel(12, 340, 500), "0A 00 EF 03 0C 00 54 01 00 00 F4 01 00 00"),
            (ServerMessages.UserLeagueDatas(1, new([-1, 3], -128)), "08 00 7B 05 01 00 00 00 02 FF 03 80"),
            (ServerMessages.JoinChipOptions(0, [new(1, 1000)]), "07 00 D3 07 00 01 01 E8 03 00 00"),
            (ServerMessages.CommandMeld(2, [0, 13, 26]), "05 00 89 0C 02 03 00 0D 1A"),
            (
                ServerMessages.RoomEnd(
                    new(
                        1,
                        [
                            [5, -15],
                            [],
                        ],
                        [-1],
                        [2]
                    )
                ),
                "14 00 1D 0C 01 02 02 05 00 F1 FF 00 01 FF FF FF FF 01 02 00 00 00 00 00"
            ),
            (ServerMessages.DailyCheckinData(2, new()), "04 00 A5 0F 02 00 00 00"),
            (
                ServerMessages.RPSReveal(9500, [2], [-500], [200]),
                "0E 00 3E 18 1C 25 01 02 01 0C FE FF FF FF FF 01 80 C8"
            ),
            (ServerMessages.PokdengPlayerDrawPrivate(51, new(6, 9, 2, 900)), "06 00 48 1F 33 06 09 02 84 03"),
            (ServerMessages.FishPlayerFire(3, 1, 100, 45), "06 00 F0 2C 03 01 00 64 2D 00"),
            (ServerMessages.SendBattlePassUpdatePoint(258), "02 00 C9 32 02 01")
        );

    /// <summary>
    /// Assert.All tries every case and reports all that differ, not just the first.
    /// </summary>
    static void Check(params (PacketWriter Body, string Frame)[] cases) =>
        Assert.All(cases, pair => Assert.Equal(pair.Frame, Hex.Of(Frame.Encode(pair.Body))));
}
