namespace Cardvale.Client.Tests;

/// <summary>The daily bonus's video and purchase end after a while, by which time the table may have gone.</summary>
public sealed class DailyBonusCallbackTests : GameTest
{
    public DailyBonusCallbackTests() => Driver.LoadContent();

    [Fact]
    public void AVideoOrAPurchaseEndedAfterTheTableHasGoneIsStillToldToTheServer()
    {
        var table = OnScreen(GameObjectFactory.InstantiateGameObject("Prefabs/UI/RouletteTable")!);
        var (roulette, bonus) = (table.Require<RouletteTable>(), table.GetInChildren<DailyVDOAndIAPBonus>()!);
        Run(0.1);
        table.Destroy();
        Run(0.1);
        ForgetSent();
        roulette.OnVideoStatus("finished");
        bonus.OnPurchase(RemoteIAPHelper.PURCHASED);
        AssertSent(
            ApiTranslator.CreateDailyLoginVideoX2(),
            ApiTranslator.CreatePurchaseIAP(DailyVDOAndIAPBonus.PRODUCT_ID)
        );
        // A second end of the same video doubles nothing more.
        roulette.OnVideoStatus("finished");
        AssertSent();
    }
}
