/*
 * Builds one row for picking a member, where the whole row is the toggle. NewClubOwnerSelectEntry
 * creates it from the template and then calls Setup, which needs the avatar and text that the
 * layout has stored. The row only changes its own look when toggled; ClubMemberList listens to
 * Toggle.Changed and passes the member's id on.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>A member to pick: the avatar, the name and the id, with a tick that the list around it gives a meaning.</summary>
public sealed class ClubOwnerSelectEntry : Component
{
    public const float Height = 80;

    ControlAvatar _Avatar = null!;
    Text _IdText = null!;
    Toggle _Toggle = null!;

    public uint _UserID { get; private set; }

    public Toggle Toggle => _Toggle;

    public void Setup(uint userId)
    {
        _UserID = userId;
        Node.Name = userId.ToString(CultureInfo.InvariantCulture);
        _Avatar.Setup((int)userId);
        _IdText.Value = $"ID {userId.ToString(CultureInfo.InvariantCulture)}";
    }

    [Template("Prefabs/ClubOwnerSelectEntry")]
    Node Layout()
    {
        var name = PlayerName("", 22).Align(Anchor.Left).FillWidth();
        // Starts hidden to match the toggle's initial false; the ring around it stays visible
        // either way.
        var tick = Glyph("check", 30).Tint(Theme.Good).Hidden();
        var row = Row(
                ControlAvatar.Layout(60, name).As(out _Avatar),
                Column(name, Caption().OneLine().Align(Anchor.Left).As(out _IdText))
                    .Gap(2)
                    .Align(Anchor.Left)
                    .FillWidth(),
                Box("Tick", tick)
                    .Sized(40)
                    .Backed(Theme.Well.Outlined(Theme.Amber.WithAlpha(0.7f), 2) with { Radius = Theme.Round })
            )
            .Named("ClubOwnerSelectEntry")
            .Gap(12)
            .Pad(14, 8)
            .High(Height)
            .FillWidth();
        // One callback sets both tick and background, so the two cannot disagree about whether the
        // row is picked.
        return row.Toggled(
                false,
                look: on =>
                {
                    tick.Active = on;
                    row.Backed(on ? Theme.Chosen : Theme.Plate);
                }
            )
            .Do(node => _Toggle = node.Require<Toggle>());
    }
}

public static partial class GameObjectFactory
{
    /// <summary>A member row to pick, under a parent.</summary>
    public static ClubOwnerSelectEntry NewClubOwnerSelectEntry(uint userId, Node parent)
    {
        var entry = New("Prefabs/ClubOwnerSelectEntry", parent).Require<ClubOwnerSelectEntry>();
        entry.Setup(userId);
        return entry;
    }
}
