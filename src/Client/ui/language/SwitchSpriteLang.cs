/*
 * Puts the Thai or English sprite on the node's Image when the sprites are set, when the component
 * is enabled and on LanguageManager's broadcast.
 */
namespace Cardvale.Client;

/// <summary>Keeps the picture on its node in the current language.</summary>
public sealed class SwitchSpriteLang : Component
{
    Sprite? _SpriteTH;
    Sprite? _SpriteEN;

    public void SetSprites(Sprite? th, Sprite? en)
    {
        (_SpriteTH, _SpriteEN) = (th, en);
        UpdateSprite();
    }

    public void UpdateSprite()
    {
        if (Node.Get<Image>() is not { } image)
            return;
        var code = Localization.GetCurrentLanguage();
        // Every code but "en" takes the Thai sprite; a missing sprite leaves the present picture
        // in place.
        if ((code == "en" ? _SpriteEN : _SpriteTH) is { } sprite)
            image.Sprite = sprite;
        else
            Log.Error($"Localize sprite missing: {Node.Name} ver. {code}");
    }

    public void OnReceiveUpdateLanguage() => UpdateSprite();

    protected override void OnEnable() => UpdateSprite();
}
