/*
 * Checks the daily login scene that comes between sign-in and lobby. Sign-in leads either to that
 * scene or straight to the lobby; accepting pays one of the dishes, and finishing leads on to the
 * lobby. The days pass by moving the server's clock forward and connecting again.
 */
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class DailyLoginTests : IDisposable
{
    /// <summary>
    /// The scene has to be asked for here: with it on, sign-in no longer ends in the lobby.
    /// </summary>
    private readonly TestServer _server = new(dailyLogin: true);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void TheDaysFirstSignInGoesToTheDishesWhichPayOnceAndLeadToTheLobby()
    {
        var ann = _server.Connect();
        ann.SignUp();
        Assert.DoesNotContain(ann.Inbox, message => message.Name == "SceneLobby");
        var scene = ann.Inbox.One("SceneDailyLoginV2");
        Assert.Equal((0L, 0L), (scene.Number("consecutive_day"), scene.Number("state")));
        var before = ann.Player.Chips;

        var won = ann.Request(CreateDailyLoginAccept()).One("DailyLoginResult").Number("chip");
        Assert.Contains((ulong)won, DailyLogins.Dishes);
        // Asking again is told the same and paid nothing more.
        Assert.Equal(won, ann.Request(CreateDailyLoginAccept()).One("DailyLoginResult").Number("chip"));
        Assert.Equal(before + won, ann.Player.Chips);
        ann.Request(CreateDailyLoginFinish()).One("SceneLobby");

        // The same day goes to the lobby; the next continues the run; a day missed starts it again.
        Assert.Contains(ann.Rejoin(), message => message.Name == "SceneLobby");
        _server.Clock.Elapsed += TimeSpan.FromDays(1);
        Assert.Equal(1, ann.Rejoin().One("SceneDailyLoginV2").Number("consecutive_day"));
        // Two days at once leave one without a sign-in, so the run is back at 0 instead of going
        // on to 2.
        _server.Clock.Elapsed += TimeSpan.FromDays(2);
        Assert.Equal(0, ann.Rejoin().One("SceneDailyLoginV2").Number("consecutive_day"));
    }

    [Fact]
    public void AGuestAboveLevelSixtyIsToldNothingAndGoesOnToTheLobby()
    {
        var ann = _server.Connect();
        ann.SignUp();
        // The first level above the limit. Accepting is still answered, with 0 chips, so the
        // client is not left waiting in the scene.
        _server.Service.Players.Save(ann.Player, ann.Player.Account with { Level = 61 });
        var before = ann.Player.Chips;
        Assert.Equal(0, ann.Request(CreateDailyLoginAccept()).One("DailyLoginResult").Number("chip"));
        Assert.Equal(before, ann.Player.Chips);
        ann.Request(CreateDailyLoginFinish()).One("SceneLobby");
    }
}
