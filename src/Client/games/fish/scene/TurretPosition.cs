/*
 * Translates server seats into screen slots and passes each seat's chips, bets, shots and profile
 * to the turret and profile standing there. TurretPositionHelper holds the player's seat and does
 * the mapping, TurretPosition applies it to the _TurretProfile array, and FishGameProfile shows
 * one occupant. SetClientTurret has to run before other calls by seat, because a change of mapping
 * moves nothing that is already shown.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>A slot of the scene: its turret and the profile beside it.</summary>
public readonly record struct TurretProfile(Turret turret, FishGameProfile profile);

/// <summary>Maps server seats to the four slots, so that the player's own turret is always at the bottom.</summary>
public sealed class TurretPositionHelper
{
    int _ClientPos;
    static readonly int[] _SeatIndex = [0, 1, 2, 3];
    /// <summary>
    /// For a player in seat 2 or 3: seat 2 goes to slot 1 and seat 3 to slot 0, both at the bottom,
    /// while seats 0 and 1 go to the top.
    /// </summary>
    static readonly int[] _InvertSeatIndex = [3, 2, 1, 0];

    public void Setup(int pos) => _ClientPos = pos;

    /// <summary>
    /// A seat outside 0 to 3 comes back unchanged, so a caller that indexes an array with it must
    /// check the range first.
    /// </summary>
    public int GetSeatIndexFromSeat(int seat) =>
        seat is < 0 or > 3 ? seat
        : _ClientPos is 2 or 3 ? _InvertSeatIndex[seat]
        : _SeatIndex[seat];
}

/// <summary>The four slots: 0 and 1 at the bottom of the screen, 2 and 3 at the top.</summary>
public sealed class TurretPosition : Component
{
    public const float SCALE_TO_ADJUST_PROFILE_POS = 1.8f;

    /// <summary>
    /// Indexed by slot, not by server seat; go through Slot to reach it from a seat.
    /// </summary>
    public TurretProfile[] _TurretProfile = [];
    readonly TurretPositionHelper _TurretPositionHelper = new();

    protected override void OnStart()
    {
        if (Screen.Aspect < SCALE_TO_ADJUST_PROFILE_POS)
            AdjustTopProfilePosition();
    }

    void AdjustTopProfilePosition()
    {
        Log.Info($"AdjustTopProfilePosition scale[{Screen.Aspect.ToString(CultureInfo.InvariantCulture)}]");
        // Only the top slots are mirrored. The avatar and the chips are flipped inside the profile
        // too, so their order in the row reverses along with its side.
        for (var slot = 2; slot < 4 && slot < _TurretProfile.Length; slot++)
        {
            var profile = _TurretProfile[slot].profile.Node;
            Mirror(profile);
            Mirror(profile.Find("Avatar"));
            Mirror(profile.Find("info"));
        }
    }

    /// <summary>
    /// Flips X about the parent's origin, 220 becoming -220, and keeps the rest. A missing node is
    /// skipped, and a second call would undo the first.
    /// </summary>
    static void Mirror(Node? node) => node?.LocalPosition = node.LocalPosition with { X = -node.LocalPosition.X };

    TurretProfile Slot(int seat) => _TurretProfile[_TurretPositionHelper.GetSeatIndexFromSeat(seat)];

    public int SlotOf(int seat) => _TurretPositionHelper.GetSeatIndexFromSeat(seat);

    public void SetClientTurret(int seat, IFishUIListener listener)
    {
        // Setup comes first because Slot below reads the mapping it sets.
        _TurretPositionHelper.Setup(seat);
        CheckIsTopSeat(seat);
        Slot(seat).turret.SetClientControl(true, listener);
    }

    /// <summary>Turns the sea for a player at the top: the camera by 180 degrees, the interface staying upright.</summary>
    public bool CheckIsTopSeat(int seat)
    {
        // Any other seat sets the rotation back to 0, so a call also clears an earlier turn.
        var top = seat is 2 or 3;
        Camera.Rotation = top ? 180 : 0;
        return top;
    }

    public void SetupPlayerProfile(int seat, uint userId)
    {
        var slot = SlotOf(seat);
        Log.Info($"Set player {userId} seat {seat} at index {slot}");
        var (turret, profile) = _TurretProfile[slot];
        // User id 0 means an empty seat: profile and turret are hidden and Setup is skipped. The
        // old texts and ids are wiped only by ClearPlayerProfile.
        profile.Node.Active = userId != 0;
        turret.GroupNode?.Active = userId != 0;
        if (userId != 0)
            profile.Setup((int)userId, seat);
    }

    public void ClearPlayerProfile(int seat)
    {
        var (turret, profile) = Slot(seat);
        profile.ClearProfile();
        profile.Node.Active = false;
        turret.GroupNode?.Active = false;
    }

    public void UpdatePlayerChip(int seat, ulong chip) => Slot(seat).profile.SetChip(chip);

    public void UpdatePlayerBet(int seat, ulong bet) => Slot(seat).turret.SetCurrentBet(bet);

    public void UpdatePlayerBetState(int seat, TurretBetState state) => Slot(seat).turret.SetTurretBetState(state);

    public void PlayerFire(int seat, uint bulletType, ulong bet, uint angle) =>
        Slot(seat).turret.SetShootingQueue(angle, bet, bulletType);

    public void PlayerFireLock(int seat, uint bulletType, ulong bet, Node? fish) =>
        Slot(seat).turret.SetShootingLockQueue(fish, bet, bulletType);

    public Turret GetTurretFromSeat(int seat) => Slot(seat).turret;

    /// <summary>
    /// Checks the range itself, since Slot would index outside the array; RecvThrowAction relies on
    /// the null.
    /// </summary>
    public Node? GetProfileTransform(int seat) => seat is < 0 or > 3 ? null : Slot(seat).profile.GetProfileTransform();

    public void ClientFire(int seat, float angle)
    {
        var turret = Slot(seat).turret;
        // The barrel is turned first, as ClientShoot is given no angle.
        turret.SetTurretRotation(angle);
        turret.ClientShoot();
    }
}

/// <summary>The small profile of a slot: the picture, the chips, and a tap for the full profile.</summary>
public sealed class FishGameProfile : Component
{
    public ControlAvatar _Avatar = null!;
    public Text _ChipText = null!;
    public Button UserProfile = null!;
    /// <summary>
    /// 0 means nobody sits here, and a tap then does nothing.
    /// </summary>
    int _UserId;
    int _Seat = -1;

    public int UserId => _UserId;

    /// <summary>
    /// Hooked once: the handler reads the id and seat at the moment of the tap, so Setup can change
    /// them freely.
    /// </summary>
    protected override void OnCreate() => UserProfile.Pressable(OnUserProfile);

    public void Setup(int id, int seat)
    {
        _Avatar.Setup(id, resizeName: false, isInGame: true);
        (_UserId, _Seat) = (id, seat);
    }

    /// <summary>
    /// Grouped the same way in every locale: 1234567 shows as 1,234,567.
    /// </summary>
    public void SetChip(ulong chip) => _ChipText.Value = chip.ToString("N0", CultureInfo.InvariantCulture);

    public void ClearProfile()
    {
        _Avatar.Clear();
        _ChipText.Value = "";
        (_UserId, _Seat) = (0, -1);
    }

    /// <summary>
    /// The picture's node and not the whole profile, so thrown items start and land at the avatar.
    /// </summary>
    public Node GetProfileTransform() => _Avatar.Node;

    void OnUserProfile()
    {
        if (_UserId != 0)
            UIExtendProfile.Create(_UserId, _Seat, false);
    }
}
