namespace Cardvale.Client;

/// <summary>One place of the sticker window. Empty while its ids are -1.</summary>
public sealed class EmotionButton : Component
{
    const float Cooldown = 1;
    const string IconName = "IconObject";

    /// <summary>When the last tap on any sticker was taken, so that a burst of taps sends one sticker.</summary>
    static double activateT = double.NegativeInfinity;

    Button? _Button;

    public int _PackId { get; private set; } = -1;
    public int _IconId { get; private set; } = -1;

    public event Action<int, int>? onButtonClick;

    Button Control => _Button ??= Node.Require<Button>();

    /// <summary>The icon arrives later; a button whose ids changed meanwhile drops it.</summary>
    public void SetData(int packId, int iconId)
    {
        Control.Interactable = false;
        (_PackId, _IconId) = (packId, iconId);
        Node.Find(IconName)?.Destroy();
        if (packId < 0 || iconId < 0)
            return;
        GameObjectFactory.NewEmotionIcon(
            (uint)packId,
            (uint)iconId,
            Node,
            icon =>
            {
                if (!Node.IsAlive || _PackId != packId || _IconId != iconId)
                {
                    icon.Destroy();
                    return;
                }
                icon.Named(IconName).Scaled(0.5f).Centered(Anchor.Center);
                Control.Interactable = true;
            }
        );
    }

    public void OnClick()
    {
        if (Time.Now - activateT < Cooldown)
            return;
        activateT = Time.Now;
        if (_PackId >= 0 && _IconId >= 0)
            onButtonClick?.Invoke(_PackId, _IconId);
    }

    [Template("Prefabs/UI/EmotionButton")]
    Node Layout() => Box("EmotionButton").Sized(96).Backed(Theme.Inset).Pressable(OnClick);
}
