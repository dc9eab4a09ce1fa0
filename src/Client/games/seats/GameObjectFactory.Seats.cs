namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    /// <summary>The info panel of a seated user, filled from the seat's record.</summary>
    public static Node NewPlayerInfo(PlayerSeat.PlayerInfoData data) =>
        Fill(data, info => info.SetDisplay((int)data.userId));

    /// <summary>The info panel of one of the game's own characters.</summary>
    public static Node NewNPCInfo(PlayerSeat.PlayerInfoData data) =>
        Fill(data, info => info.SetNPCDisplay(data.userId));

    static Node Fill(PlayerSeat.PlayerInfoData data, Action<ControlPlayerInfo> display)
    {
        var panel = New("Prefabs/PlayerInfo");
        var info = panel.Require<ControlPlayerInfo>();
        info.SetUserID((int)data.userId);
        display(info);
        info.SetPlayerScoreFrame();
        info.SetSeat(data.seat);
        var color = data.seatColor;
        info.SetColor(color.R, color.G, color.B, color.A);
        if (data.hideName)
            info.HideNameText();
        if (data.isChip)
            info.SetChip((long)data.chips);
        else
            info.SetScore((int)data.chips);
        info.SetActiveCardCount(data.showCardCount);
        info.SetCardCount((int)data.cardCount);
        return panel;
    }
}
