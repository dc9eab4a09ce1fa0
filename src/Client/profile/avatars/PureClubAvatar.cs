/*
 * Stacks four avatar layers into a club emblem. Layout builds them for a given side, and Setup
 * passes each id to its layer through SetEquipment, which can also change a single layer by
 * itself. The layers load their pictures and drop late ones.
 */
namespace Cardvale.Client;

/// <summary>The ids of a club emblem's layers; 0 is none.</summary>
public sealed record ClubAvatarData(uint pic = 0, uint bg = 0, uint frame = 0, uint hat = 0);

/// <summary>Draws a club's emblem: a ground, an icon, a frame and a hat.</summary>
public sealed class PureClubAvatar : Component
{
    AvatarLayer _BGMark = null!;
    AvatarLayer _IconMark = null!;
    AvatarLayer _FrameMark = null!;
    AvatarLayer _HatMark = null!;

    public static Node Layout(float side) => Template.Build<PureClubAvatar>(emblem => emblem.Layers(side));

    public void Setup(ClubAvatarData data)
    {
        SetEquipment(Const.ClubEquipType.BG, data.bg);
        SetEquipment(Const.ClubEquipType.PIC, data.pic);
        SetEquipment(Const.ClubEquipType.HAT, data.hat);
        SetEquipment(Const.ClubEquipType.FRAME, data.frame);
    }

    /// <summary>
    /// A layer type outside these four gives null and is ignored. An id of 0 empties the layer and
    /// brings back its placeholder, which the hat lacks.
    /// </summary>
    public void SetEquipment(Const.ClubEquipType layer, uint id) =>
        (
            layer switch
            {
                Const.ClubEquipType.PIC => _IconMark,
                Const.ClubEquipType.BG => _BGMark,
                Const.ClubEquipType.FRAME => _FrameMark,
                Const.ClubEquipType.HAT => _HatMark,
                _ => null,
            }
        )?.Show(id);

    Node Layers(float side)
    {
        _BGMark = AvatarLayer.At("BG", GameObjectFactory.NewClubBG, side, Anchor.Center, "ClubBG/undefined");
        _IconMark = AvatarLayer.At("Icon", GameObjectFactory.NewClubIcon, side, Anchor.Center, "ClubIcon/undefined");
        _FrameMark = AvatarLayer.At("Frame", GameObjectFactory.NewPortraitFrame, side, Anchor.Center, "Portrait/ring");
        _HatMark = AvatarLayer.At("Hat", GameObjectFactory.NewPortraitHat, side, new(0.5f, 1.04f));
        // The placeholder is made 128 units wide and cut to 100 before the layer's scale applies:
        // an emblem of side 64 shows it at 50.
        _IconMark.Piece["Placeholder"].Sized(100);
        return Box("ClubAvatar", _BGMark.Piece, _IconMark.Piece, _FrameMark.Piece, _HatMark.Piece).Sized(side);
    }
}
