using static Cardvale.Client.BindButtons;

namespace Cardvale.Client;

/// <summary>How the sign-in providers are offered: by name, with a symbol of our own in place of their logo.</summary>
public static class ProviderButtons
{
    public static Node Button(this BindVia via) =>
        via switch
        {
            BindVia.LUMORAID => GlyphButton("provider_email", "mail"),
            BindVia.LINE => GlyphButton("provider_line", "chat"),
            BindVia.GMAIL => GlyphButton("provider_google", "globe"),
            BindVia.APPLEID => GlyphButton("provider_apple", "key"),
            BindVia.FACEBOOK => GlyphButton("provider_facebook", "people"),
            _ => GlyphButton("provider_guest", "person"),
        };
}
