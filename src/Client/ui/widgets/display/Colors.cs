namespace Cardvale.Client;

/// <summary>The colours of the seats, by seat number.</summary>
public static class Colors
{
    public static IReadOnlyList<Color> SEAT_COLOR { get; set; } = Parse("#AB4E4E", "#4B809F", "#C69642", "#6A9642");
    public static IReadOnlyList<Color> SEAT_LAYOFF_COLOR { get; set; } =
        Parse("#F1323A", "#20ADFF", "#FFC600", "#00FF66");

    /// <summary>
    /// The colour of a sender's name in the table's chat, by seat: the palette's deep shades, which read on the light
    /// ground of a chat line, near the hue of the seat's own plate; a watcher without a seat speaks in plum.
    /// </summary>
    public static IReadOnlyList<Color> ROOM_CHAT_COLOR { get; set; } =
    [Theme.Ruby.Bottom, Theme.Sky.Bottom, Theme.Ember.Bottom, Theme.Jade.Bottom, Theme.Plum.Bottom];

    public static Color GetRoomChatColor(int seat) =>
        seat >= 0 && seat < ROOM_CHAT_COLOR.Count ? ROOM_CHAT_COLOR[seat] : Theme.Plum.Bottom;

    static Color[] Parse(params string[] colors) => Array.ConvertAll(colors, Color.Parse);
}
