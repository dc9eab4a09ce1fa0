namespace Cardvale.Client.GameCommand;

/// <summary>A move of the own turn that changes the table before the server answers.</summary>
public interface ICommand
{
    /// <summary>Applies the move, sends it and opens the next step.</summary>
    void Do();

    /// <summary>Applies the move only, as when the server already has it.</summary>
    void DoOffline();

    /// <summary>Takes the move back and asks the server to do the same.</summary>
    void Undo();

    /// <summary>Takes the move back without a word to the server.</summary>
    void UndoOffline();

    /// <summary>The position after the server's entries that confirm this move, or <paramref name="start"/>.</summary>
    int Verify(int start, List<Raw> l);
}

/// <summary>One echo of the server: "draw_from_discard", "meld" or "layoff", its values, and the room's confirmation.</summary>
public sealed class Raw(string command, object[] args, Action? callback)
{
    public string command = command;
    public object[] args = args;
    public Action? callback = callback;
}

/// <summary>
/// A move of the own turn that the player makes ahead of the server: it clears the panel, changes the table, sends
/// itself and opens the second step; taken back, it asks the server to undo as many moves as it sent.
/// </summary>
public abstract class OwnMove(TableCommand tableCommand, uint sentMoves) : ICommand
{
    protected TableCommand Command { get; } = tableCommand;

    public void Do()
    {
        Command.DoClear();
        DoOffline();
        Send();
        Command.DoShowStep2();
    }

    public abstract void DoOffline();

    public void Undo() => TakeBackAndReopen(tellServer: true);

    public void UndoOffline() => TakeBackAndReopen(tellServer: false);

    public abstract int Verify(int start, List<Raw> l);

    protected abstract void Send();

    /// <summary>Clears the panel and puts the table back as it was before the move.</summary>
    protected abstract void TakeBack();

    /// <summary>The step that the taken-back move leaves open.</summary>
    protected virtual void ShowStepAfterUndo() => Command.DoShowStep2();

    void TakeBackAndReopen(bool tellServer)
    {
        TakeBack();
        if (tellServer)
            NetworkHelper.SendCommandUndo(sentMoves);
        ShowStepAfterUndo();
    }
}

/// <summary>A pick-up from the discard pile together with the meld that uses the deepest picked card.</summary>
public sealed class Born(IRoom room, TableCommand tableCommand, uint player, uint number_of_card, uint[] card)
    : OwnMove(tableCommand, sentMoves: 2)
{
    readonly uint _Player = player;
    readonly uint _NumberOfCard = number_of_card;
    readonly uint[] _Card = card;

    protected override void Send()
    {
        NetworkHelper.SendCommandDrawFromDiscard(_NumberOfCard);
        NetworkHelper.SendCommandMeld(_Card);
    }

    public override void DoOffline()
    {
        Command.AddMeldInturn(room.GetMeldCount());
        room.DrawFromDiscard(_Player, _NumberOfCard);
        room.Melding(_Player, _Card);
        room.SetIsYouAlreadyBorn(true);
    }

    protected override void TakeBack()
    {
        Command.DoClear();
        Command.RemoveLastMeldInTurn();
        room.UnMelding(_Player, _Card);
        room.UnDrawFromDiscard(_Player, _NumberOfCard);
        room.SetIsYouAlreadyBorn(false);
    }

    // Without its meld the pick-up is undone too, which reopens the first step.
    protected override void ShowStepAfterUndo() => Command.DoShowStep1();

    public override int Verify(int start, List<Raw> l)
    {
        if (start + 1 >= l.Count)
            return start;
        var (pick, meld) = (l[start].args, l[start + 1].args);
        if (
            pick is [uint seat, uint number]
            && meld is [_, uint[] cards]
            && seat == _Player
            && number == _NumberOfCard
            && Helper.Compare(cards, _Card)
        )
            return start + 2;
        return start;
    }
}

/// <summary>A meld from the hand.</summary>
public sealed class Melding(IRoom room, TableCommand tableCommand, uint player, uint[] card)
    : OwnMove(tableCommand, sentMoves: 1)
{
    readonly uint _Player = player;
    readonly uint[] _Card = card;

    protected override void Send() => NetworkHelper.SendCommandMeld(_Card);

    public override void DoOffline()
    {
        Command.AddMeldInturn(room.GetMeldCount());
        room.Melding(_Player, _Card);
    }

    protected override void TakeBack()
    {
        Command.DoClear();
        Command.RemoveLastMeldInTurn();
        room.UnMelding(_Player, _Card);
    }

    public override int Verify(int start, List<Raw> l) =>
        start < l.Count && l[start].args is [uint seat, uint[] cards] && seat == _Player && Helper.Compare(cards, _Card)
            ? start + 1
            : start;
}

/// <summary>Cards of the hand laid off onto a meld of the table.</summary>
public sealed class Layoff(IRoom room, TableCommand tableCommand, uint player, uint meld_index, uint[] card)
    : OwnMove(tableCommand, sentMoves: 1)
{
    readonly uint _Player = player;
    readonly uint _MeldIndex = meld_index;
    readonly uint[] _Card = card;

    protected override void Send() => NetworkHelper.SendCommandLayoff(_MeldIndex, _Card);

    public override void DoOffline()
    {
        Command.AddLayoffInturn((int)_MeldIndex);
        room.Layoff(_Player, _MeldIndex, _Card);
    }

    protected override void TakeBack()
    {
        Command.DoClear();
        Command.RemoveLastLayoffInTurn();
        room.UnLayoff(_Player, _MeldIndex, _Card);
    }

    public override int Verify(int start, List<Raw> l) =>
        start < l.Count
        && l[start].args is [uint seat, uint index, uint[] cards]
        && seat == _Player
        && index == _MeldIndex
        && Helper.Compare(cards, _Card)
            ? start + 1
            : start;
}

/// <summary>
/// Runs the moves of the own turn and, when the turn closes, matches them with the server's echoes: what the server
/// confirmed stays, the rest is taken back, and what the server did that the client had not is applied. The server's
/// version of the turn wins.
/// </summary>
public sealed class CommandManager
{
    readonly List<Raw> _Pending = [];
    readonly List<ICommand> _AllCommand = [];
    IRoom? _Room;
    TableCommand? _TableCommand;

    IRoom Room => _Room ?? throw new InvalidOperationException("The command manager has not been set up.");
    TableCommand TableCommand =>
        _TableCommand ?? throw new InvalidOperationException("The command manager has not been set up.");

    public void Setup(IRoom room, TableCommand tableCommand) => (_Room, _TableCommand) = (room, tableCommand);

    public void DoBorn(uint player, uint number_of_card, uint[] card, bool offline) =>
        Run(new Born(Room, TableCommand, player, number_of_card, card), offline);

    public void DoMelding(uint player, uint[] card, bool offline) =>
        Run(new Melding(Room, TableCommand, player, card), offline);

    public void DoLayoff(uint player, uint meld_index, uint[] card, bool offline) =>
        Run(new Layoff(Room, TableCommand, player, meld_index, card), offline);

    void Run(ICommand cmd, bool offline)
    {
        if (offline)
            DoOffline(cmd);
        else
            Do(cmd);
    }

    void Do(ICommand cmd)
    {
        _AllCommand.Add(cmd);
        cmd.Do();
    }

    void DoOffline(ICommand cmd)
    {
        _AllCommand.Add(cmd);
        cmd.DoOffline();
    }

    public void Undo(bool offline)
    {
        if (_AllCommand.Count == 0)
            return;
        var last = _AllCommand[^1];
        _AllCommand.RemoveAt(_AllCommand.Count - 1);
        if (offline)
            last.UndoOffline();
        else
            last.Undo();
    }

    public void Undo(int step, bool offline)
    {
        for (var i = 0; i < step; i++)
            Undo(offline);
    }

    public bool CanUndo() => _AllCommand.Count > 0;

    public void AddServerCommand(string command, object[] args, Action? callback) =>
        _Pending.Add(new(command, args, callback));

    public void Verify()
    {
        if (_AllCommand.Count == 0 && _Pending.Count == 0)
            return;
        // The turn is over: what is taken back or applied now opens no step.
        _TableCommand?.DoTurnClosing();
        var count = 0;
        for (var i = 0; i < _AllCommand.Count; i++)
        {
            var a = _AllCommand[i].Verify(count, _Pending);
            if (a == count)
            {
                Undo(_AllCommand.Count - i, offline: true);
                break;
            }
            count = a;
        }
        for (var at = 0; at < _Pending.Count; )
        {
            var entry = _Pending[at];
            if (at < count)
            {
                entry.callback?.Invoke();
                at++;
                continue;
            }
            switch (entry.command, entry.args)
            {
                case ("draw_from_discard", [uint seat, uint number]):
                    if (at + 1 >= _Pending.Count || _Pending[at + 1].args is not [_, uint[] meld])
                    {
                        Log.Warning("A pick-up from the discard pile came without its meld.");
                        at = _Pending.Count;
                        break;
                    }
                    DoBorn(seat, number, meld, offline: true);
                    entry.callback?.Invoke();
                    _Pending[at + 1].callback?.Invoke();
                    at += 2;
                    break;
                case ("meld", [uint seat, uint[] cards]):
                    DoMelding(seat, cards, offline: true);
                    entry.callback?.Invoke();
                    at++;
                    break;
                case ("layoff", [uint seat, uint index, uint[] cards]):
                    DoLayoff(seat, index, cards, offline: true);
                    entry.callback?.Invoke();
                    at++;
                    break;
                default:
                    at = _Pending.Count;
                    break;
            }
        }
        Clear();
    }

    void Clear()
    {
        _Pending.Clear();
        _AllCommand.Clear();
    }
}
