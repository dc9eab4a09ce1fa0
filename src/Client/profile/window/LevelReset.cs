using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The level reset offered on the player's own profile: a prompt whose button pays for it, and the rule explained.
/// The server checks the level and the price; the new level reaches the profile as the player's level.
/// </summary>
public static class LevelReset
{
    static Game Game => Game.GetInstance();

    /// <summary>The reset is offered in the lobby, on the player's own profile, from the server's check level.</summary>
    public static bool IsOffered(uint userId, uint level) =>
        userId == Game._UserID && Game.IsSceneLobby() && level >= Game.GetCheckLevel();

    public static void Ask()
    {
        Helper.LogFirebase("click_reset_level");
        var to = Game.GetResetToLevel().ToString(CultureInfo.InvariantCulture);
        UIMSGBox
            .Create()
            .SetupOKComplex(
                "reset_level_title",
                $"{{\"code\":ask_to_reset_level, \"params\":[\"{to}\"], \"link\":[reset-level/]}}"
            );
    }

    /// <summary>The prompt's button: its words name the price.</summary>
    public static Action SetupButton(Node button)
    {
        button.GetInChildren<DetectTextLang>()?.SetKeyFormat("reset_level_buy", Game.GetResetLevelPrice());
        return OnPurchased;
    }

    public static void OnPurchased()
    {
        Helper.LogFirebase("purchased_reset_level");
        NetworkHelper.SendResetLevel();
    }

    public static void OnClickInfoButton()
    {
        Helper.LogFirebase("reset_level_info");
        var (to, from) = (
            Game.GetResetToLevel().ToString(CultureInfo.InvariantCulture),
            Game.GetCheckLevel().ToString(CultureInfo.InvariantCulture)
        );
        UIMSGBox
            .Create()
            .SetupOKComplex("reset_level_title", $"{{\"code\":reset_level_desc, \"params\":[\"{to}\", \"{from}\"]}}");
    }
}
