using System.Globalization;

namespace Cardvale.Client;

/// <summary>The count of notice pages not read yet, on the news button; it hides itself at none.</summary>
public sealed class ControlNewsUnread : Component
{
    public required Text _Text { get; init; }

    public static Node Layout()
    {
        var badge = Badge("0").Named("Unread").OnCorner();
        return badge.With(new ControlNewsUnread { _Text = badge.GetInChildren<Text>()! });
    }

    protected override void OnStart() => Kiv.Notice.Notify.UnreadTotal.Subscribe(this, Show);

    void Show(uint unread)
    {
        _Text.Value = unread.ToString("N0", CultureInfo.InvariantCulture);
        Node.Active = unread > 0;
    }
}
