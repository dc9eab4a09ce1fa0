/*
 * Puts the sprite at a given index into the Image of its own node; a null list or an index outside
 * it logs a warning and leaves the picture unchanged.
 */
namespace Cardvale.Client;

/// <summary>Shows one of several sprites in its node's image.</summary>
public sealed class SwitchImage : Component
{
    public Sprite[]? _SpriteList { get; set; }

    public void UpdateSprite(int idx)
    {
        if (_SpriteList is null)
            Log.Warning("Warning: sprite list is null!");
        else if (idx < 0 || idx >= _SpriteList.Length)
            Log.Warning("Warning: index sprite out of range!");
        else
            Node.Require<Image>().Sprite = _SpriteList[idx];
    }
}
