using System.Globalization;

namespace Cardvale.Client;

/// <summary>A red count of the decorations that the player has received and not looked at, in the lobby only.</summary>
public sealed class ControlUncheckedInventory : Component
{
    Text _Text = null!;
    Node _Badge = null!;

    public bool IsShown => _Badge.Active;

    public static Node Layout() =>
        Template.Build<ControlUncheckedInventory>(control =>
            Box("Unchecked", Badge("0").As(out control._Text).As(out control._Badge).Hidden()).Sized(30)
        );

    protected override void OnStart() => Game.GetInstance().InventoryProfile.UncheckItems.Subscribe(this, OnCount);

    void OnCount(uint count)
    {
        _Text.Value = count.ToString("N0", CultureInfo.InvariantCulture);
        _Badge.Active = ILobby.Current is { FeatureLevel: > 0 } && count > 0;
    }
}
