using System.Globalization;
using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>The private tab of the Dummy menu: join a friend's room by its number, or make one.</summary>
public sealed class UIDummyPrivateRoom : Component
{
    public required Node _JoinRoomButton { get; init; }
    public required InputField _InputRoomID { get; init; }

    /// <summary>Makes the panel usable again after the server turned a join down.</summary>
    public void Clear()
    {
        _InputRoomID.Interactable = true;
        _JoinRoomButton.Require<Button>().Interactable = true;
    }

    /// <summary>A room number is a whole number; leading zeros and spaces around it are fine.</summary>
    public static bool TryParseRoomId(string text, out uint id) =>
        uint.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out id);

    public void OnJoin()
    {
        if (!AddressablesRequired.CheckRequired(GameType.DUMMY, showPopup: true))
            return;
        Helper.LogFirebase("join_private_room");
        if (TryParseRoomId(_InputRoomID.Value, out var id))
        {
            _InputRoomID.Interactable = false;
            _JoinRoomButton.Require<Button>().Interactable = false;
            NetworkHelper.SendJoinAsObserver(id);
            return;
        }
        UIMSGBox.Create().SetupOKCode("error_title", "roomid_incorrect_format");
        Helper.LogFirebase("join_private_room_name_fail");
    }

    protected override void OnCreate() => _JoinRoomButton.Pressable(() => OnJoin());

    public static Node Layout()
    {
        var field = Field("private_room_number_hint", Keys.Digits, 10).Named("InputRoomID").Wide(280);
        var join = GoButton("private_room_join").Named("JoinRoom");
        var joinColumn = Column(Heading("private_room_join_title"), field, join)
            .Named("JoinById")
            .Gap(16)
            .Pad(22, 18)
            .Wide(330)
            .FillHeight()
            .Backed(Theme.Inset)
            // In a menu narrowed to a 4:3 canvas the creation beside it takes the room that its options need.
            .Do(column =>
                column.WhenNarrower(
                    RoomMenu.NarrowBelow,
                    narrow =>
                    {
                        column.Width = narrow ? 250 : 330;
                        field.Width = narrow ? 206 : 280;
                    }
                )
            );
        var create = UICreateRoom.Panel().Named("CreateRoom");
        return Row(joinColumn, create)
            .Gap(22)
            .FillWidth()
            .With(new UIDummyPrivateRoom { _JoinRoomButton = join, _InputRoomID = field.Require<InputField>() });
    }
}
