using Cardvale.LocalServer;

namespace Cardvale.Testing;

// The signed-in player as the local server keeps them.
public sealed partial class Driver
{
    /// <summary>The signed-in player at the local server.</summary>
    public Player Me => Server.Players.Find(Game._UserID)!;

    /// <summary>The local server's table of that kind at which the signed-in player sits or watches.</summary>
    public T MyTable<T>()
        where T : LocalServer.Table =>
        Server.Tables.All.OfType<T>().Single(table => table.People.Any(p => p.Id == Game._UserID));

    /// <summary>
    /// Changes the player's account at the server, and brings the lobby up to date with its level as the next visit
    /// would: the features of that level, and one announcement for each level gained, each closed.
    /// </summary>
    public void Promote(Func<Account, Account> change)
    {
        var account = change(Me.Account);
        Server.Players.Save(Me, account);
        WaitFor(() => Game.Level.GetValue() == account.Level, what: "the new level");
        Receive(ServerMessages.SceneLobby(Levels.FeatureLevel(account.Level), 0));
        CloseLevelUps();
    }
}
