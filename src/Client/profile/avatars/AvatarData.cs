namespace Cardvale.Client;

/// <summary>What an avatar is drawn from. The id is 0 for nobody and for computer players; an equipment id of 0 is none.</summary>
public sealed record AvatarData(
    uint id,
    string username = "",
    string avatarImage = "",
    uint avatarFrame = 0,
    uint avatarHat = 0,
    uint avatarPic = 0,
    uint avatarTrinket = 0,
    uint avatarBanner = 0,
    uint clubId = 0
)
{
    public const string NoName = "???";

    const uint LastCharacter = 10;
    const uint FirstCharacterPic = 20;

    public static AvatarData Create(uint id, UserDisplayEntry? displayEntry)
    {
        var name = id == 0 ? NoName : displayEntry?.display_name ?? "";
        return displayEntry is { portrait: var worn }
            ? new(id, name, worn.photo, worn.frame, worn.hat, worn.pic, worn.trinket, displayEntry.banner)
            : new(id, name);
    }

    public static AvatarData CreateNPC(uint id)
    {
        var character = id > LastCharacter ? 1 : id;
        return new(0, Localization.Get($"npc_name_{character}"), avatarPic: FirstCharacterPic + character);
    }
}
