using static Cardvale.Client.RockPaperScissor;

namespace Cardvale.Client;

/// <summary>
/// The anniversary's game of rock, paper and scissors against the server: one pick at a time. A pick waits for the
/// server's answer, so that a second pick cannot change the face and stake of the game in play; the wait ends with
/// the answer, when the window closes, or after <see cref="Patience"/> seconds without one.
/// </summary>
public sealed class RockPaperScissorGame
{
    public const float Patience = 10;

    /// <summary>The outcome of a game and both faces.</summary>
    public sealed record DisplayData(Result result, FaceRPS my, FaceRPS their);

    bool _IsWaiting;
    FaceRPS _Picked;
    Action<DisplayData>? _OnDataReceive;
    Routine? timeOut;

    public bool IsWaiting() => _IsWaiting;

    /// <summary>Takes a pick unless one is waiting for its answer.</summary>
    public bool DoRPS(FaceRPS pick)
    {
        if (_IsWaiting)
            return false;
        (_IsWaiting, _Picked) = (true, pick);
        timeOut?.Stop();
        timeOut = Game.GetInstance().After(Patience, StopWaiting);
        return true;
    }

    public void RecvResponse(Result response)
    {
        var picked = _Picked;
        StopWaiting();
        _OnDataReceive?.Invoke(new(response, picked, GetAnswer(picked, response)));
    }

    public void RegisterResponse(Action<DisplayData> onDataRecv) => _OnDataReceive = onDataRecv;

    /// <summary>The window goes: an answer still to come only ends the wait.</summary>
    public void UnregisterResponse()
    {
        _OnDataReceive = null;
        StopWaiting();
    }

    void StopWaiting()
    {
        _IsWaiting = false;
        timeOut?.Stop();
        timeOut = null;
    }

    public static Result GetResult(FaceRPS me, FaceRPS them) =>
        me == them ? Result.DRAW
        : Beats(me, them) ? Result.WIN
        : Result.LOSE;

    /// <summary>The other's face that gives my pick that result.</summary>
    public static FaceRPS GetAnswer(FaceRPS my, Result winLose) =>
        winLose switch
        {
            Result.WIN => (FaceRPS)(((int)my + 2) % 3),
            Result.LOSE => (FaceRPS)(((int)my + 1) % 3),
            _ => my,
        };

    /// <summary>The result of a reward result's name, or null for a name of no game.</summary>
    public static Result? ResultOf(string name) =>
        name switch
        {
            "event-twoyear-rps-win" => Result.WIN,
            "event-twoyear-rps-lose" => Result.LOSE,
            "event-twoyear-rps-draw" => Result.DRAW,
            _ => null,
        };
}

public sealed partial class Game
{
    public RockPaperScissorGame RPS { get; } = new();
}
