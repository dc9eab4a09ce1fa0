using System.Globalization;
using System.Text;

namespace Cardvale.Client;

public static partial class Helper
{
    /// <summary>Codes travel between players, so this must be the same in every client for ever.</summary>
    const int ReferralMask = 0x5C3A96;

    public static void ShareRefCode() => Unbuilt.Feature("referral");

    public static string EncodeReferralID(int id) => $"{id ^ ReferralMask:X6}";

    /// <summary>0 for anything but six hexadecimal digits.</summary>
    public static int DecodeReferralID(string? code) =>
        code is { Length: 6 } && OnlyHexInString(code) ? int.Parse(code, NumberStyles.HexNumber) ^ ReferralMask : 0;

    public static bool OnlyHexInString(string hex_string) => hex_string != "" && hex_string.All(char.IsAsciiHexDigit);

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));
}
