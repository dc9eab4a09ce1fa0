namespace Cardvale.Client;

public sealed partial class Game
{
    const string AcceptPolicyKey = "accept_policy";

    /// <summary>Whether the player has yet to accept the terms of service and the privacy policy.</summary>
    public static bool ShowAcceptPolicy() => !Preferences.Has(AcceptPolicyKey);

    public static void SetAcceptPolicy() => Preferences.SetInt(AcceptPolicyKey, 1);
}
