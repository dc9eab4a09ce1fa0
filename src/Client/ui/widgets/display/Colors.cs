namespace Cardvale.Client;

/// <summary>The colours of the seats, by seat number.</summary>
public static class Colors
{
    static readonly Color blue = new(0, 0, 1);

    public static IReadOnlyList<Color> SEAT_COLOR { get; set; } = Parse("#AB4E4E", "#4B809F", "#C69642", "#6A9642");
    public static IReadOnlyList<Color> SEAT_LAYOFF_COLOR { get; set; } =
        Parse("#F1323A", "#20ADFF", "#FFC600", "#00FF66");
    public static IReadOnlyList<Color> ROOM_CHAT_COLOR { get; set; } = [blue, blue, blue, blue, blue];

    public static Color GetRoomChatColor(int seat) =>
        seat >= 0 && seat < ROOM_CHAT_COLOR.Count ? ROOM_CHAT_COLOR[seat] : blue;

    static Color[] Parse(params string[] colors) => Array.ConvertAll(colors, Color.Parse);
}
