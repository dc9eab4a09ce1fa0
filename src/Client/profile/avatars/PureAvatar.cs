namespace Cardvale.Client;

/// <summary>Draws a portrait: a photo or an equipped picture, and the frame, hat and trinket over it.</summary>
public sealed class PureAvatar : Component
{
    AvatarLayer _PicMark = null!;
    AvatarLayer _FrameMark = null!;
    AvatarLayer _HatMark = null!;
    AvatarLayer _TrinketMark = null!;
    Node? _Photo;

    public uint _FrameId => _FrameMark.Id;
    public uint _HatId => _HatMark.Id;
    public uint _PicId => _PicMark.Id;
    public uint _TrinkId => _TrinketMark.Id;
    public string _PhotoLink { get; private set; } = "";

    /// <summary>The photo stays behind an equipped picture, as a snapshot of a player shows it.</summary>
    public bool KeepsPhoto { get; set; }

    /// <summary>A round portrait of that side. A hat and a frame reach a little beyond it.</summary>
    public static Node Layout(float side) => Template.Build<PureAvatar>(avatar => avatar.Layers(side));

    public void Setup(AvatarData? data)
    {
        if (data is not null)
            Setup(data.avatarImage, data.avatarFrame, data.avatarHat, data.avatarTrinket, data.avatarPic);
    }

    public void Setup(string photo, uint frame, uint hat, uint trinket, uint pic)
    {
        _PhotoLink = photo;
        _HatMark.Show(hat);
        _TrinketMark.Show(trinket);
        _FrameMark.Show(frame);
        _PicMark.Show(pic);
        if (pic == 0 || KeepsPhoto)
            ShowPhoto();
    }

    void ShowPhoto()
    {
        _Photo?.DestroyImmediate();
        _Photo = Helper.GetPortrait(new(_PhotoLink, Node.Size)).Set<Image>(image => image.Fit = ImageFit.Cover);
        _Photo.Stretch().SetParent(Node["Photo"]);
    }

    // A hat sits on the portrait's crown; its pictures are drawn HatSide units square for a portrait of the layers' side.
    static readonly Vector2 HatPlace = new(0.5f, 1.04f);
    const float HatSide = 100;

    /// <summary>
    /// How far a hat's picture rises above a portrait of that side: a list whose rows show hats keeps this room above
    /// each avatar, so that a hat stays within its own row.
    /// </summary>
    public static float HatRise(float side) => side * (HatPlace.Y - 1 + HatSide / AvatarLayer.Side / 2);

    Node Layers(float side)
    {
        _PicMark = AvatarLayer.At("Pic", GameObjectFactory.NewPic, side, Anchor.Center);
        _FrameMark = AvatarLayer.At("Frame", GameObjectFactory.NewPortraitFrame, side, Anchor.Center, "Portrait/ring");
        _HatMark = AvatarLayer.At("Hat", GameObjectFactory.NewPortraitHat, side, HatPlace);
        _TrinketMark = AvatarLayer.At("Trinket", GameObjectFactory.NewPortraitTrinket, side, new(0.88f, 0.16f));
        _PicMark.Attached += () => _Photo?.Active = KeepsPhoto;
        _Photo = Picture("Avatar/default", side).Named("ObjectPortrait");
        return Box(
                "Portrait",
                Box("Photo", _Photo).Stretch().Clipped(Theme.Round),
                _PicMark.Piece,
                _FrameMark.Piece,
                _HatMark.Piece,
                _TrinketMark.Piece
            )
            .Sized(side);
    }
}
