namespace Cardvale.Client;

public sealed partial class Database
{
    /// <summary>The features that a player level unlocks.</summary>
    public sealed record FeatureLevelData
    {
        public uint level { get; init; }
        public string[] unlock_features { get; init; } = [];

        public static FeatureLevelData Read(Yaml yaml) =>
            new()
            {
                level = yaml["level"].As<uint>(),
                unlock_features = yaml["unlock_features"].List(item => item.Text),
            };
    }

    /// <summary>The football event; the tournament and the teams are text keys.</summary>
    public sealed record FootballData
    {
        public string tournament { get; init; } = "";
        public string expire_date { get; init; } = "";
        public string[] teams { get; init; } = [];

        public static FootballData Read(Yaml yaml) =>
            new()
            {
                tournament = yaml["tournament"].Text,
                expire_date = yaml["expire_date"].Text,
                teams = yaml["teams"].List(item => item.Text),
            };
    }

    /// <summary>A bundle group and its labels.</summary>
    sealed record BundleGameData(int Id, string[] Dependencies)
    {
        public static BundleGameData Read(Yaml yaml) =>
            new(yaml["id"].As<int>(), yaml["dependencies"].List(label => label.Text));
    }

    /// <summary>The bundle group of each game, by the game's name.</summary>
    sealed record BundleReqiredData(Dictionary<string, int> Game2BundleId)
    {
        public static BundleReqiredData Read(Yaml yaml) => new(yaml["Game2BundleId"].Map(group => group.As<int>()));
    }
}
