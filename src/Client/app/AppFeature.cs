namespace Cardvale.Client;

/// <summary>The user's own amounts and the server's switches.</summary>
sealed class AppFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Model<UserChest>(20)
            .Model<Vip>(40)
            .Model<UserIAPValue>(50)
            .Model<UserEventCurrency>(80)
            .Model<UserZoboCredit>(90)
            .Model<UserDailyData>(100)
            .Model<FeatureRequest>(110)
            .Model<ActiveFeatures>(130);
}

public sealed partial class Game
{
    public UserChest UserChest => Model<UserChest>();
    public Vip Vip => Model<Vip>();
    public UserIAPValue UserIAPValue => Model<UserIAPValue>();
    public UserEventCurrency EventCurrency => Model<UserEventCurrency>();
    public UserZoboCredit UserZoboCredit => Model<UserZoboCredit>();
    public UserDailyData UserDailyData => Model<UserDailyData>();
    public FeatureRequest FeatureRequest => Model<FeatureRequest>();
    public ActiveFeatures ActiveFeatures => Model<ActiveFeatures>();
}
