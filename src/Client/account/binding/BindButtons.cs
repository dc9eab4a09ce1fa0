namespace Cardvale.Client;

/// <summary>The providers to which an account can be bound.</summary>
public static class BindButtons
{
    public enum BindVia
    {
        GUEST,
        LINE,
        APPLEID,
        LUMORAID,
        GMAIL,
        FACEBOOK = 100,
    }

    public static bool IsSupported(BindVia via) => via is BindVia.LINE or BindVia.LUMORAID or BindVia.GMAIL;
}
