namespace Cardvale.Client;

/// <summary>Reads the server's event texts: a JSON object with a code and, where they apply, seats and a card.</summary>
public static class RoundEventText
{
    /// <summary>-1 stands for an absent number.</summary>
    public sealed class EventText
    {
        public string Code = "";
        public int Target_id = -1;
        public int From_id = -1;
        public int Card_Id = -1;
    }

    /// <summary>Null when the text can't be read or a number is no integer.</summary>
    public static EventText? Get(string message)
    {
        if (Yaml.ParseOrMissing(message) is not { IsMapping: true } yaml)
            return null;
        try
        {
            return new()
            {
                Code = yaml["code"].IsMissing ? "" : yaml["code"].Text,
                Target_id = Number(yaml["target_id"]),
                From_id = Number(yaml["from_id"]),
                Card_Id = Number(yaml["card_id"]),
            };
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return null;
        }
    }

    static int Number(Yaml value) =>
        value.IsMissing
            ? -1
            : int.Parse(
                value.Text,
                System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture
            );
}
