using System.Globalization;

namespace Cardvale.Client;

/// <summary>One received card of the history: its picture, its name, its source and how long ago it came.</summary>
public sealed class UICardHistoryEntry : Component
{
    public const string Address = "Prefabs/UI/CardRecordList";

    /// <summary>A card's height and the row's room above and below it.</summary>
    public const float Height = 105 + 2 * 8;

    Node _CardRoot = null!;
    DetectTextLang _NameText = null!;
    DetectTextLang _DropTypeText = null!;
    DetectTextLang _RecvTimeText = null!;

    public void Setup(DataStruct.CardDropRecord record)
    {
        GameObjectFactory.NewCardCollect(
            record.cardId,
            card => card.Centered(Anchor.Center).Scaled(0.3f).SetParent(_CardRoot),
            _CardRoot
        );
        _NameText.SetKey(string.Create(CultureInfo.InvariantCulture, $"card_collection_{record.cardId}"));
        _DropTypeText.SetKey(string.Create(CultureInfo.InvariantCulture, $"card_drop_type_{(int)record.dropType}"));
        var (key, amount) = Elapsed(Time.Now - record.dropTime);
        _RecvTimeText.SetKey(key, amount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whole hours from an hour, whole minutes from a minute, else whole seconds.</summary>
    public static (string Key, long Amount) Elapsed(double seconds) =>
        seconds >= 3600 ? ("hours_ago", (long)(seconds / 3600))
        : seconds >= 60 ? ("minutes_ago", (long)(seconds / 60))
        : ("seconds_ago", (long)Math.Max(0, seconds));

    [Template(Address)]
    Node Layout() =>
        Row(
                Box("CardRoot").Sized(75, 105).As(out _CardRoot),
                Column(
                        Label("", 22).Named("NameText").FillWidth().As(out _NameText),
                        Caption("").Named("DropTypeText").FillWidth().As(out _DropTypeText)
                    )
                    .Align(Anchor.Left)
                    .Gap(4)
                    .FillWidth(),
                Caption("").Named("RecvTimeText").OneLine().As(out _RecvTimeText)
            )
            .Named("CardRecordList")
            .Gap(16)
            .Pad(14, 8)
            .High(Height)
            .FillWidth()
            .Backed(Theme.Well);
}
