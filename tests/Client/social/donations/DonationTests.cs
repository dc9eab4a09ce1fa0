/*
 * Exercises the donation window against hand-fed server messages, with no server running. Each
 * test loads the lobby, opens the window, then either acts on it and compares the requests sent,
 * or feeds it donation data and reads the lists. Requests made while opening have to be forgotten
 * or asserted first, or they would mix with those of the gift itself.
 */
namespace Cardvale.Client.Tests;

public sealed class DonationTests : UiTest
{
    /// <summary>
    /// Writes the value straight into the input found under the named node, without typing or
    /// focus, so it works even when another window covers the field.
    /// </summary>
    void Set(string field, string text) => Driver.Find($"Donate/{field}").GetInChildren<InputField>()!.Value = text;

    /// <summary>
    /// The wish is judged before the amount: 0 with "lucky!" reports the message, while 0 with "a
    /// wish" reports the minimum. Both wishes have six characters, so length is not what separates
    /// them. An empty amount counts as below the minimum, and the third case is one more than
    /// 10^12.
    /// </summary>
    [Theory]
    [InlineData("0", "a wish", "donate_minimum")]
    [InlineData("", "a wish", "donate_minimum")]
    [InlineData("1000000000001", "a wish", "donate_maximum")]
    [InlineData("5", "", "donate_enter_msg")]
    [InlineData("0", "lucky!", "donate_enter_msg")]
    public void AGiftThatCannotBeMadeSaysWhyAndSendsNothing(string amount, string wish, string refusal)
    {
        Stage.LoadScene("Lobby");
        Run(0.5);
        var window = UIDonate.Create();
        Run(0.3);
        // Drops the list requests made on opening, so the empty check after OnDonate covers the
        // refused gift alone.
        ForgetSent();
        Set("donate_amount_hint", amount);
        Set("donate_message_hint", wish);
        window.OnDonate();
        AssertSent();
        Run(0.5);
        Assert.Contains(Stage.FindAll<Text>(), text => text.PlainText == Localization.Get(refusal));
    }

    [Fact]
    public void ListsWithNothingInThemSaySoUntilTheirFirstRowsCome()
    {
        Stage.LoadScene("Lobby");
        Run(0.5);
        UIDonate.Create();
        Receive(ServerMessages.DonateData(0, [], []));
        Run(0.5);
        Assert.True(Driver.Sees("donate_top_empty") && Driver.Sees("donate_history_empty"));

        Receive(ServerMessages.DonateData(10, [new(7, 10)], [new(1, 10, "A")]));
        Run(0.5);
        Assert.False(Driver.Sees("donate_top_empty") || Driver.Sees("donate_history_empty"));
    }

    [Fact]
    public void AGiftIsSentTrimmedTheListsShowTheServersDataAndTheFortuneFollows()
    {
        Stage.LoadScene("Lobby");
        Run(0.5);
        ForgetSent();
        var window = UIDonate.Create();
        Run(0.3);
        // The lists ask as they first show, having no data, and the window asks again, forced.
        AssertSent(ApiTranslator.CreateDonateData(), ApiTranslator.CreateDonateData());
        // The lobby's first prompts may cover the window; its controls are used directly.
        Driver.Find("Donate/Quick/50000").Require<Button>().Clicked.Invoke();
        Set("donate_message_hint", "  ขอให้โชคดี  ");
        window.OnDonate();
        // The 50,000 comes from the quick button's click, and the spaces around the wish are gone.
        AssertSent(ApiTranslator.CreateDonate(50_000, "ขอให้โชคดี"));
        Receive(
            ServerMessages.DonateData(
                1_234_567,
                [new(7, 900), new(8, 500)],
                [new(1, 10, "A"), new(2, 20, "B"), new(3, 30, "C")]
            ),
            ServerMessages.SpecialUI("fortune", "28")
        );
        Run(0.5);
        Assert.Equal("1,234,567", Driver.Find("Donate/Total").Require<Text>().Value);
        // The history arrives with ids 1, 2, 3 and is shown newest first, hence C, B, A.
        Assert.Equal(
            ["C", "B", "A"],
            Driver.Find("History/Content").Children.Select(row => row.GetInChildren<Text>()!.Value)
        );
        Assert.Equal(28, Driver.Find<UIDonateResult>().Index);
        // 29 is outside the fortunes' range, and the window must still settle on an index from 1
        // to 28 instead of keeping it.
        Assert.InRange(UIDonateResult.Create(29).Index, 1, 28);
    }

    [Fact]
    public void BothListsShowTenRowsAtFirstAndFiveMoreAtTheEnd()
    {
        Stage.LoadScene("Lobby");
        Run(0.5);
        UIDonate.Create();
        Receive(
            ServerMessages.DonateData(
                40_000,
                [.. Enumerable.Range(1, 30).Select(i => new DonateLBEntry((uint)(100 + i), (ulong)(1000 - i)))],
                [.. Enumerable.Range(1, 30).Select(i => new DonateHistory((ulong)i, 10, $"wish {i}"))]
            )
        );
        Run(0.5);
        foreach (var list in (string[])["History", "TopDonors"])
        {
            var content = Driver.Find($"{list}/Content");
            Assert.Equal(10, content.ChildCount);
            // Reaching the end is what adds rows: 10 become 15, though 30 entries were received.
            content.Parent!.GetInAncestors<ScrollView>()!.ScrollToEnd();
            Run(0.2);
            Assert.Equal(15, content.ChildCount);
        }
        Assert.Equal("wish 30", Driver.Find("History/Content").GetChild(0).GetInChildren<Text>()!.Value);
        // Row 0 holds wish 30, so row 14 holds 30 - 14 = 16, which shows that the added rows
        // continue the order without a gap or repeat.
        Assert.Equal("wish 16", Driver.Find("History/Content").GetChild(14).GetInChildren<Text>()!.Value);
    }
}
