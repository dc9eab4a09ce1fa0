/*
 * Plays server messages into a game and checks the account state they produce: balances, level,
 * unlocks, sound options, inventory and features. Many values are observable, and subscribing
 * delivers the current value at once, so lists filled by a subscriber begin with the state before
 * the next message. AssertSent covers the other direction, what the client reports back.
 */
namespace Cardvale.Client.Tests;

public sealed class UserStateTests : GameTest
{
    [Fact]
    public void UserDataFillsTheAccountAndALevelUpPublishesExperienceLast()
    {
        // Five billion chips do not fit in 32 bits, so the balance has to stay a long all the way
        // from the message to the property.
        Receive(ServerMessages.UserData(77, 3, 40, 300, 5_000_000_000, 1, 2, 3, 9, 4, 0));
        long[] amounts = [Game.Chip, Game.Gold, Game.Diamond, Game.Ticket, Game.CardDust.GetValue()];
        Assert.Equal([5_000_000_000, 1, 2, 3, 4], amounts);
        Assert.Equal((77u, 9u), (Game._UserID, Game._ClubID));

        List<(uint, uint, uint)> seen = [];
        // The handler reads Level and ExpNext at the moment Exp is published. If Exp went out
        // first, the second entry would mix the new 10 with the old level 3 or limit 300.
        Game.Exp.Subscribe(exp => seen.Add((Game.Level, exp, Game.ExpNext)));
        Receive(ServerMessages.UpdateLevel(4, 10, 500));
        Assert.Equal([(3, 40, 300), (4, 10, 500)], seen);
    }

    [Fact]
    public void UnlockStateIsCappedAndOnlyNewClicksAreReported()
    {
        Receive(ServerMessages.UnlockState(0, 0, 2));
        Assert.Equal(Helper.DayToInt(Time.LocalNow.DateTime), Preferences.GetInt("first-day"));
        Assert.Equal(Const.PlayedGames.DUMMY, Game.PlayedGames.GetValue());

        // State 7 lies above MAX_STATE and is cut down to it. The last argument is 2 as before,
        // yet the played games now read All instead of DUMMY.
        Receive(ServerMessages.UnlockState(7, 1, 2));
        Assert.Equal(Const.UnlockState.MAX_STATE, Game.UnlockState.GetValue());
        Assert.Equal(Const.PlayedGames.All, Game.PlayedGames.GetValue());

        Game.AddClickedFeaturesFlags(Const.ClickedFeatures.EGG_GACHA);
        Game.AddClickedFeaturesFlags(Const.ClickedFeatures.CLUB);
        // Two clicks lead to one message. Its 17 is 16 + 1, the full set of flags including the
        // one already known, not just the new one.
        AssertSent(ApiTranslator.CreateClickedFeatures(17));
    }

    /// <summary>
    /// "NaN" parses as a float without error, so catching failed parses is not enough to keep it
    /// out of the multiplier.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("abc", 1)]
    [InlineData("NaN", 1)]
    public void ThePiggyMultiplierIsOneUnlessItIsANumber(string text, float expected)
    {
        Receive(ServerMessages.PiggybankMultiplier(text));
        Assert.Equal(expected, Game.PiggyMultiplier.GetValue());
    }

    [Fact]
    public void TheAccountsSoundOptionsHoldUntilThePlayerUsesTheAllSoundSwitch()
    {
        Receive(ServerMessages.GameOptions([0, 4, 102]));
        Assert.Equal((false, true), (SoundManager.BGMEnabled, SoundManager.SFXEnabled));
        Assert.True(GameOptionManager.JackpotNameShowDisabled && GameOptionManager.VibrateEnabled);
        Assert.False(GameOptionManager.UiPopupEnabled);
        // Options that came from the server must not be echoed back to it.
        AssertSent();

        // From here on the player's own switch outranks the account: the empty list that follows
        // does not turn the music back on, and the server is told about options 0 and 1.
        Game.OverrideAllSoundSetting();
        Receive(ServerMessages.GameOptions([]));
        Assert.False(SoundManager.BGMEnabled);
        AssertSent(ApiTranslator.CreateGameOptionOn(0), ApiTranslator.CreateGameOptionOn(1));
    }

    [Fact]
    public void PacksAndEmotionsAddUpAndTheNextAccountInheritsNothing()
    {
        List<uint> added = [];
        List<int> emotionsOfPack20 = [];
        Game._InventoryActionPackAdd.Subscribe(added.Add);
        // Notes the count at the time of each call, since the test is about how the pack grows.
        Game.InventoryEmotion.Subscribe(20, owned => emotionsOfPack20.Add(owned.Count));
        Receive(ServerMessages.InvAction([9]), ServerMessages.InvActionAdd(9), ServerMessages.InvActionAdd(8));
        Receive(ServerMessages.InvEmotion([12], [new(13, [1, 2])]));
        Receive(ServerMessages.InvEmotionAdd(20, 4), ServerMessages.InvEmotionAdd(20, 5));
        Receive(ServerMessages.UpdateClubCoin(5), ServerMessages.UpdateLottoTicket(6), ServerMessages.UnlockLeague());
        Receive(ServerMessages.ClubInfoDetail(0, 1, 0, 0, 0, 0, rank: 3, 0, 0, 0, 0, 0));
        // The 0 is the value delivered on subscribing. Pack 9 was owned already, so adding it
        // again publishes nothing, and only 8 follows.
        Assert.Equal([0, 8], added);
        // Packs 0 to 6 belong to an account without any messages, as the check after the reset
        // shows.
        Assert.Equal([0u, 1, 2, 3, 4, 5, 6, 8, 9], Game.GetActionPacks().Order().ToList());
        Assert.Equal(
            [12u, 13, 20],
            Game.InventoryEmotionPackValid.GetValue().Where(pack => pack > 10).Order().ToList()
        );
        // Pack 12 was sent by its number alone, which grants the whole pack of 11 emotions,
        // whereas 13 came with a list of single ones.
        Assert.Equal(11, Game.InventoryEmotion.GetValue(12).Count);

        Game.ResetUser();
        Assert.Equal([0u, 1, 2, 3, 4, 5, 6], Game.GetActionPacks().Order().ToList());
        Assert.Empty(Game.InventoryEmotion.Get());
        Assert.Empty(Game.InventoryEmotionPackValid.GetValue());
        Assert.Equal(
            (0, 0, 0u, false),
            (
                Game.ClubCoin.GetValue(),
                Game.LottoTicket.GetValue(),
                Game.ClubRank.GetValue(),
                Game.IsLeagueUnlock.GetValue()
            )
        );

        // The subscription outlives ResetUser. The counts 1 and 2 come from the single emotions
        // added earlier, and 11 from the whole pack now; the reset itself adds no entry.
        Receive(ServerMessages.InvEmotionAddPack(20));
        Assert.Equal([1, 2, 11], emotionsOfPack20);
    }

    [Fact]
    public void FeaturesFollowTheServer()
    {
        Assert.False(Game.FeatureRequest.IsFeatureAvailable("FISH_GAME"));
        // The client meets a required version of 2 or 1 but not 3, and the last round shows that a
        // refusal is lifted when the requirement drops.
        foreach (var (required, available) in new[] { (2u, true), (3u, false), (1u, true) })
        {
            Receive(ServerMessages.FeatureVersionReq("FISH_GAME", required), ServerMessages.FeatureVersionReq("X", 0));
            Assert.Equal(available, Game.FeatureRequest.IsFeatureAvailable("FISH_GAME"));
        }
        // A requirement of 0 does not make a feature available that the client does not know.
        Assert.False(Game.FeatureRequest.IsFeatureAvailable("X"));

        Receive(
            ServerMessages.ActivateFeature(1),
            ServerMessages.ActivateFeature(3),
            ServerMessages.DeactivateFeature(1)
        );
        // Going through the whole enum also catches a feature that was switched on by mistake.
        Assert.Equal(
            [ActiveFeatures.Feature.SEND_CHIP],
            Enum.GetValues<ActiveFeatures.Feature>().Where(Game.ActiveFeatures.IsActive)
        );
    }
}
