/*
 * Names the click sounds and music tracks, and registers and preloads their clips. AddClips
 * registers a clip factory under the address of each recipe, and PreloadInitSound later requests a
 * fixed set of addresses, so the registration has to come first. The two dictionaries hold bare
 * clip names, whereas the preload list holds full addresses with their folder.
 */
namespace Cardvale.Client;

public static partial class SoundManager
{
    public enum Click
    {
        NormalClick,
        BackClick,
        SpinClick,

        /// <summary>No clip: the widget takes its click from its text key.</summary>
        None,
    }

    public enum BGM
    {
        Lobby,
        Play,
        PlayLeague,
        Poker,
        Slot,
        Pokdeng,
        RPS,
        FishGame,
    }

    /// <summary>
    /// None has no entry, so indexing with it throws; look it up with TryGetValue or rule it out
    /// first.
    /// </summary>
    static readonly Dictionary<Click, string> _ClickPath = new()
    {
        [Click.NormalClick] = "btn_click",
        [Click.BackClick] = "btn_click_back",
        [Click.SpinClick] = "slot_start_spin_old",
    };

    /// <summary>
    /// Each BGM value has an entry here; a new track needs one as well.
    /// </summary>
    static readonly Dictionary<BGM, string> _BGMName = new()
    {
        [BGM.Lobby] = "bgm_lobby",
        [BGM.Play] = "bgm_room",
        [BGM.PlayLeague] = "bgm_room_league",
        [BGM.Poker] = "bgm_poker_room",
        [BGM.Slot] = "bgm_slot_room",
        [BGM.Pokdeng] = "bgm_pokdeng_room",
        [BGM.RPS] = "bgm_rps_room",
        [BGM.FishGame] = "bgm_shooting_fish",
    };

    static readonly string[] _InitSoundPath =
    [
        "Sound/BGM/bgm_lobby",
        "Sound/Click/btn_click",
        "Sound/Click/btn_click_back",
        "Sound/Effect/alert_1",
        "Sound/Effect/alert_2",
        "Sound/Effect/alert_3",
        "Sound/Effect/alert_4",
        "Sound/Effect/daily_login_1",
        "Sound/Effect/daily_login_2",
        "Sound/Effect/gacha_open",
        "Sound/Effect/gain_chip",
        "Sound/Effect/gain_diamond",
        "Sound/Effect/gain_gold",
        "Sound/Effect/gain_ticket",
        "Sound/Effect/lose_chip",
        "Sound/Effect/lose_diamond",
        "Sound/Effect/lose_gold",
        "Sound/Effect/lose_ticket",
        "Sound/Effect/piggy_break",
        "Sound/Effect/piggy_idle_1",
        "Sound/Effect/piggy_idle_2",
        "Sound/Effect/save_screen",
    ];

    /// <summary>
    /// Only the exact text "BackClick" gives the back sound. Null and all other keys, "SpinClick"
    /// among them, give the normal click.
    /// </summary>
    public static Click MatchKeyToEnum(string? key) =>
        key == nameof(Click.BackClick) ? Click.BackClick : Click.NormalClick;

    /// <summary>Loads the sounds that the lobby needs, and calls back once for each.</summary>
    public static void PreloadInitSound(Action<AudioClip> onCompleted)
    {
        foreach (var address in _InitSoundPath)
            KivAddressables.Load(
                address,
                (AudioClip? clip) =>
                {
                    // An address that yields no clip is passed over without a call, so a caller
                    // that counts calls may see fewer than the list has entries.
                    if (clip is not null)
                        onCompleted(clip);
                }
            );
    }

    [Family]
    static void AddClips()
    {
        // The folder in the address decides how a clip is made: "Sound/BGM/bgm_lobby" contains
        // "/BGM/" and is built as music, "Sound/Click/btn_click" is not.
        foreach (var recipe in Recipe.ReadAll())
            Addressables.Add(
                recipe.Address,
                () => Synthesizer.ToClip(recipe, isMusic: recipe.Address.Contains("/BGM/"))
            );
    }
}
