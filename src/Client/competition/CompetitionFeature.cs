/*
 * Declares the windows, models and data table of the competition features, and gives Game typed
 * shortcuts to the models. Declare is one chain of calls on the feature list. Window names come
 * from nameof, so renaming a window's class also changes the name it is declared under.
 */
using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>Leagues, the lobby's leaderboards and the lotto.</summary>
sealed class CompetitionFeature : Feature
{
    /// <summary>
    /// The table at the end of the chain reads a map of YAML entries with HallOfFameData.Read, and
    /// HallOfFameData.Register turns the records into labelled assets, which the HallOfFame
    /// component later loads by that label.
    /// </summary>
    public override void Declare(FeatureList add) =>
        add.Popup(nameof(UILobbyLeaderBoard), 8, FADE_IN, Dim | Sorted)
            .Popup(nameof(UIMiniGame), 7, FADE_IN, TapCloses | Sorted)
            .Popup(nameof(UILotto), 7, FADE_IN, TapCloses | Sorted)
            .Popup(nameof(UILottoResultDetail), 20, FADE_IN, DimInGame | Sorted)
            .Panel(nameof(UILeagueMenu), 8, RIGHT, Dim | TapCloses)
            .Popup(nameof(LeagueLeaderboard), 8, FADE_IN, Dim | Sorted)
            .Popup(nameof(LeagueShop), 11, SCALE_UP, Dim | TapCloses)
            .Popup(nameof(UILeagueTutorial), 12, SCALE_UP, Dim | TapCloses)
            .Popup(nameof(UIRankingReward), 12, SCALE_UP, Dim | TapCloses)
            .Popup(nameof(UILeaderBoard), 8, LEFT, Dim | TapCloses | Sorted)
            .Panel(nameof(UILobbyRanking), 2, LEFT, Plain)
            .Popup(nameof(UITourNotRegistered), 11, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(UITourRegistered), 11, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(LeaderboardPanel), 15, SCALE_UP, Dim | Overlay)
            .Popup(nameof(LoadWaitOrCancelPanel), 10, SCALE_UP, Dim | Overlay)
            .Model<League>(210)
            .Model<Lotto>(220)
            .Model<LobbyLeaderBoard>(230)
            .Model<LobbyLeaderBoardClub>(240)
            .Table("Database/hall-of-fame", yaml => yaml.Map(HallOfFameData.Read), HallOfFameData.Register);
}

public sealed partial class Game
{
    /// <summary>
    /// Each property looks its model up by type on every read, and its type is one of the four
    /// declared above.
    /// </summary>
    public League League => Model<League>();
    public Lotto LottoInfo => Model<Lotto>();
    public LobbyLeaderBoard LobbyLeaderBoard => Model<LobbyLeaderBoard>();
    public LobbyLeaderBoardClub LeaderBoardClub => Model<LobbyLeaderBoardClub>();
}
