/*
 * Keeps its own seat and the size of the stock from the client's messages, and answers its turn
 * with a draw, or with the end of the game once the stock is empty.
 */
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

/// <summary>Plays Dummy through a client by throwing away whatever it draws.</summary>
internal sealed class PlainDummyPlayer
{
    private uint? _seat;
    private uint _stock;

    public PlainDummyPlayer(TestClient client)
    {
        var hears = client.Receiver;
        hears.OnRoundPublicData += (stock, _, _, _, _, _) => _stock = stock;
        hears.OnRoundPrivateData += (seat, _) => _seat = seat;
        hears.OnCommandDrawFromStockPublic += _ => _stock--;
        hears.OnRoundPlayerBegin += (seat, _, _) =>
        {
            if (seat == _seat)
                client.Send(_stock > 0 ? CreateCommandDrawFromStock() : CreateCommandEndGame());
        };
        // The discard waits for the private message because only that one names the drawn card.
        hears.OnCommandDrawFromStockPrivate += card => client.Send(CreateCommandDiscard(card));
        hears.OnRoomEnd += _ => HasFinished = true;
    }

    public bool HasFinished { get; private set; }
}
