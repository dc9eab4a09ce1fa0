using System.Globalization;
using System.Text;

namespace Cardvale.Client;

public static partial class Helper
{
    /// <summary>Codes travel between players, so this must be the same in every client for ever.</summary>
    const int ReferralMask = 0x5C3A96;

    /// <summary>The product's name in Thai script, which heads the invitation.</summary>
    const string ThaiProductName = "คาร์ดเวล";

    /// <summary>Shares the player's invitation: the code, and the name that the cache holds or "user: {id}".</summary>
    public static void ShareRefCode()
    {
        var game = Game.GetInstance();
        var id = (int)game._UserID;
        var code = EncodeReferralID(id);
        var name =
            game.UserCache.UserDisplay.TryGetValue(game._UserID, out var entry) && entry is not null
                ? entry.display_name
                : string.Format(CultureInfo.InvariantCulture, "user: {0}", id);
        RefCodeHelper.DoShareReferralCode(
            new(
                PluginInfo.LUMORAGameID,
                id,
                name,
                ThaiProductName,
                "Dummy",
                ThaiProductName
                    + " เกมสำหรับคนเท่ๆ แอพเดียวเล่นได้หลายเกม! แจกชิปฟรีผู้เล่นใหม่ เพียงกรอกรหัสเพื่อน : "
                    + code
                    + " จากนั้นแต่งตัวให้สนุก แล้วไปเล่นกันเลย!"
            )
        );
    }

    public static string EncodeReferralID(int id) => $"{id ^ ReferralMask:X6}";

    /// <summary>0 for anything but six hexadecimal digits.</summary>
    public static int DecodeReferralID(string? code) =>
        code is { Length: 6 } && OnlyHexInString(code) ? int.Parse(code, NumberStyles.HexNumber) ^ ReferralMask : 0;

    public static bool OnlyHexInString(string hex_string) => hex_string != "" && hex_string.All(char.IsAsciiHexDigit);

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));
}
