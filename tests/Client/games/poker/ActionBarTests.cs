namespace Cardvale.Client.Tests;

public class ActionBarTests : GameTest
{
    readonly PokerUIBarControl control = new();
    readonly UIPokerActionsBar bar;
    readonly List<string> performed = [];

    public ActionBarTests()
    {
        var canvas = OnScreen(Kit.Box("Table").Stretch());
        bar = Templates.Instantiate("Prefabs/Poker/ActionsBar", canvas)!.Require<UIPokerActionsBar>();
        bar.RegisterListener(control.GetUIDelegate());
        bar.Perform = (code, amount) => performed.Add(amount == 0 ? $"{code}" : $"{code} {amount}");
        Run(0.1);
    }

    static PokerUIBarControl.BarData Data(ulong call, ulong own, ulong chips, bool turn, ulong pot = 1_500) =>
        new()
        {
            currCall = call,
            currPot = pot,
            minRaise = call + Math.Max(call, 1_000),
            threeBB = 3_000,
            plCall = own,
            plChips = chips,
            isClTurn = turn,
        };

    string Shown() =>
        string.Join(
            ",",
            bar.Node["BaseAction/Layout"].Children.Where(button => button.Active).Select(button => button.Name)
        );

    [Fact]
    public void ARaiseOpensThePanelAndTheSecondClickSendsTheAmount()
    {
        control.ShowBar(Data(1_000, 0, 50_000, turn: true));
        Assert.Equal("ButtonFold,ButtonCall,ButtonRaise", Shown());
        Driver.Click("ButtonRaise");
        Driver.Click("plus");
        Driver.Click("plus");
        Driver.Click("ButtonRaise");
        Assert.Equal(["RAISE 4000"], performed);
    }
}
