/*
 * Wires the features and games into the service and keeps those that other code reaches through a
 * property. The constructor calls AddFeatures once, after the database, players, wallet, lobby,
 * joins and tables exist and before the web routes are built. The calls run in the order written,
 * so that order matters wherever one feature needs another. An exception from any of them makes
 * the constructor release what it owns and fail.
 */
using Cardvale.LocalServer.Competition;
using Cardvale.LocalServer.Dummy;
using Cardvale.LocalServer.Events;
using Cardvale.LocalServer.Fish;
using Cardvale.LocalServer.Pokdeng;
using Cardvale.LocalServer.Poker;
using Cardvale.LocalServer.Rps;
using Cardvale.LocalServer.Slot;

namespace Cardvale.LocalServer;

public sealed partial class Service
{
    /// <summary>
    /// These properties are null until their line in AddFeatures has run, despite their
    /// non-nullable types, so a Register method can't use one that is assigned further down.
    /// </summary>
    public Shop Shop { get; private set; } = null!;
    internal GameStats Stats { get; private set; } = null!;
    public Videos Videos { get; private set; } = null!;
    public Notifications Notifications { get; private set; } = null!;
    public CardCollections Cards { get; private set; } = null!;
    public Offers Offers { get; private set; } = null!;
    public Quests Quests { get; private set; } = null!;
    public Chests Chests { get; private set; } = null!;
    public DailyGifts DailyGifts { get; private set; } = null!;
    public FreeRewards FreeRewards { get; private set; } = null!;
    public Events.Events Events { get; private set; } = null!;

    /// <summary>The machines' jackpots, which the lobby's slot tiles tell and the machines pay.</summary>
    public SlotJackpots SlotJackpots { get; } = new();

    // One line for each feature and game: each subscribes to the requests and lobby events that it cares about.
    private void AddFeatures()
    {
        Login.Register(this);
        Settings.Register(this);
        Binding.Register(this);
        Newcomers.Register(this);
        StakeMenus.Register(this);
        Profiles.Register(this);
        Social.Register(this);
        Reports.Register(this);
        Commands.Register(this);
        // The argument is evaluated first, so BattlePasses registers before EggGachas, which takes
        // its result.
        EggGachas.Register(this, BattlePasses.Register(this));
        Cards = CardCollections.Register(this);
        PokerGame.Register(this);
        DummyGame.Register(this);
        FishGame.Register(this);
        SlotGame.Register(this);
        PokdengGame.Register(this);
        RpsGame.Register(this);
        League.Register(this);
        Lotto.Register(this);
        Leaderboards.Register(this);
        ClubBoards.Register(this);
        // On the right the name means the type, so this static call works while the property is
        // still null.
        Shop = Shop.Register(this);
        Stats = GameStats.Register(this);
        Names.Register(this);
        LevelResets.Register(this);
        CreditSlips.Register(this);
        Equipment.Register(this);
        DecorationSales.Register(this);
        ClubEmblems.Register(this);
        Videos = Videos.Register(this);
        DailyLogins.Register(this);
        Notifications = Notifications.Register(this);
        Chests = Chests.Register(this);
        DailyGifts = DailyGifts.Register(this);
        Offers = Offers.Register(this);
        Quests = Quests.Register(this);
        FreeRewards = FreeRewards.Register(this);
        // Has to come after Notifications is assigned, as it is passed here. The type is written
        // in full because within this class the plain name finds the property, not the namespace.
        Events = Cardvale.LocalServer.Events.Events.Register(this, Notifications);
    }
}
