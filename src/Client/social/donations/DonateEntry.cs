using System.Globalization;

namespace Cardvale.Client;

/// <summary>One of the player's gifts: who, the words, when and how much.</summary>
public sealed class DonateEntry : Component
{
    public sealed record Data(int userId, string msg, ulong donateT, ulong donateAmount);

    ControlAvatar _Avatar = null!;
    Text _Msg = null!;
    Text _DonateT = null!;
    Text _DonateAmount = null!;

    public void Setup(Data data)
    {
        _Avatar.Setup(data.userId);
        _Msg.Value = data.msg;
        _DonateAmount.Value = data.donateAmount.ToString("N0", CultureInfo.InvariantCulture);
        // Day, month and year, and the hour of a twelve-hour clock, morning or afternoon in the player's language.
        var format = (DateTimeFormatInfo)CultureInfo.InvariantCulture.DateTimeFormat.Clone();
        (format.AMDesignator, format.PMDesignator) = (
            Localization.Get("donate_time_am"),
            Localization.Get("donate_time_pm")
        );
        _DonateT.Value = string.Format(
            format,
            "{0:dd/MM/yyyy hh:mm tt}",
            DateTimeOffset.FromUnixTimeSeconds((long)Math.Min(data.donateT, int.MaxValue)).ToLocalTime()
        );
    }

    [Template("Prefabs/DonateEntry")]
    Node Layout() =>
        Row(
                ControlAvatar.Layout(48).As(out _Avatar),
                Column(
                        PlayerName("", 20).Align(Anchor.Left).FillWidth().As(out _Msg),
                        Caption().OneLine().Align(Anchor.Left).As(out _DonateT)
                    )
                    .Gap(2)
                    .FillWidth(),
                Words("0", 20).Tint(Theme.Amber).OneLine().As(out _DonateAmount)
            )
            .Named("DonateEntry")
            .Gap(10)
            .Pad(10, 4)
            .FillWidth()
            .Backed(Theme.Plate);
}

public static partial class GameObjectFactory
{
    /// <summary>A row of the donation history under a parent, to be set up with a gift.</summary>
    public static DonateEntry NewDonateEntry(Node parent) => New("Prefabs/DonateEntry", parent).Require<DonateEntry>();
}
