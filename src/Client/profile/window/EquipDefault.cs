using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>
/// The look of a decoration kind when nothing of it is worn, shown on the decorate tab's tile that takes the worn
/// one off: the plain ring, the bare banner, an empty place where a hat or a trinket would be, and the picture that
/// the server gives for no picture, or the game's own while it has given none.
/// </summary>
public sealed class EquipDefault : Component
{
    const string DefaultHat = "EquipDefault/hat";
    const string DefaultTrinket = "EquipDefault/trinket";
    const string DefaultFrame = "Portrait/ring";
    const string DefaultBanner = "Banner/undefined";
    const string DefaultPic = "Avatar/default";

    string _Kind = "";
    bool following;

    Image _EquipIcon => Node.Require<Image>();

    static PubSubValue<string> PicDefault => Game.GetInstance().PicDefault;

    [Family]
    static void Register()
    {
        // Dashed outlines in the places of a hat and of a trinket, over nothing.
        Centred(
            DefaultHat,
            128,
            128,
            () => Dashed("M-34 18L0-40L34 18M-50 22Q0 40 50 22") + Dashed("M-8-46a8 8 0 1 0 16 0a8 8 0 1 0-16 0")
        );
        Centred(DefaultTrinket, 128, 128, () => Dashed("M0-44a10 10 0 1 0 .1 0M0-24C-26-6-30 22 0 44C30 22 26-6 0-24"));
    }

    static string Dashed(string path) =>
        $"""<path d="{path}" fill="none" stroke="{Cream}" stroke-opacity=".6" stroke-width="6" stroke-dasharray="11 9" stroke-linecap="round" stroke-linejoin="round"/>""";

    /// <summary>A tile's icon of the given side that shows the default of a kind.</summary>
    public static Node Layout(float side, string kind)
    {
        var icon = new EquipDefault();
        var node = Picture(DefaultHat, side).Named("ResetDisplay").With(icon);
        icon.SetType(kind);
        return node;
    }

    protected override void OnStart()
    {
        following = true;
        PicDefault.Subscribe(ShowLink);
    }

    protected override void OnDestroy() => Unfollow();

    /// <summary>"pic", "hat", "frame", "trinket" or "banner", in any case; another text changes nothing.</summary>
    public void SetType(string kind)
    {
        kind = kind.ToLowerInvariant();
        if (kind is "hat" or "frame" or "trinket" or "banner" or "pic")
            _Kind = kind;
        switch (kind)
        {
            case "hat":
                Show(DefaultHat);
                break;
            case "frame":
                Show(DefaultFrame);
                break;
            case "trinket":
                Show(DefaultTrinket);
                break;
            case "banner":
                Show(DefaultBanner);
                break;
            case "pic":
                if (PicDefault.GetValue() is { Length: > 0 } link)
                    ShowLink(link);
                else
                {
                    NetworkHelper.SendPicDefaultRequest();
                    Show(DefaultPic);
                }
                break;
        }
    }

    void Show(string address) => _EquipIcon.Sprite = Sprites.Get(address);

    // The server's picture for no picture, once it has told one; it is not put over another kind's look.
    void ShowLink(string link)
    {
        if (link == "" || _Kind != "pic")
            return;
        Unfollow();
        Helper.GetPhotoFromLink(link, _EquipIcon, Node.Size);
    }

    void Unfollow()
    {
        if (following)
            PicDefault.Unsubscribe(ShowLink);
        following = false;
    }
}
