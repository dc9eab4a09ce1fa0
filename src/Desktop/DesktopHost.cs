using static SDL.SDL3;

namespace Cardvale.Desktop;

/// <summary>The engine's view of this machine. The game starts before its window is there, and sees none until then.</summary>
sealed class DesktopHost(string dataFolder) : Host(dataFolder)
{
    public GameWindow? Window { get; set; }

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public static unsafe string UserLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language ?? "en";
    }

    public override void SetTextInput(Rect? area) => Window?.SetTextInput(area);

    public override GraphicsInfo Graphics => Window?.Graphics ?? base.Graphics;

    public override void RequestAttention() => Window?.Flash();

    protected override bool Browse(Uri page) => SDL_OpenURL(page.AbsoluteUri);
}
