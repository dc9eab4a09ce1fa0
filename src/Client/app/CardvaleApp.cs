namespace Cardvale.Client;

/// <summary>The client's entry point.</summary>
public static class CardvaleApp
{
    /// <summary>The longest that the start runs its frames without waiting for the frame rate, in seconds.</summary>
    const double StartHurry = 10;

    /// <summary>
    /// Begins, on workers, what the first screens read and nothing needs to wait for: the texts, the cipher and
    /// reader of the saved login, and the runtime's code for the server's callbacks, to which the features subscribe
    /// as the game is created. Any thread may call it, before the stage has started.
    /// </summary>
    public static void Prepare()
    {
        _ = Task.Run(LanguageFiles.Warm);
        _ = Task.Run(Game.WarmSavedLogin);
        _ = Task.Run(DelegateReceiver.Warm);
    }

    /// <summary>
    /// Reads what every feature declares, which the game's creation needs, once the template scan has found the
    /// features and their layouts; its families may still be running. Any thread may call it, before the stage has
    /// started.
    /// </summary>
    public static void ReadFeatures()
    {
        Features.Read();
        StartTimeline.Mark("features read");
    }

    /// <summary>Starts the game on a stage that is running; it gets ready over the following frames.</summary>
    /// <exception cref="FormatException">The settings hold a malformed or unsafe address.</exception>
    public static void Start(Settings settings)
    {
        Settings.Current = settings.Validated();

        // The start is a chain of loads, answers and messages, each taken in a later frame: its frames follow each
        // other at once, until the lobby starts or the start waits for the player.
        Stage.Hurry(StartHurry);

        // The first request of the start goes out now, and its answer is there when the start scene asks for it.
        Http.GetAhead(Game.EntryPointAddress());
        Game.LoadTexts();
        var game = Game.Create();

        // A scan that a worker began at start-up is waited for here.
        Templates.Scan(typeof(CardvaleApp).Assembly);
        Stage.LoadScene("Init");

        // A window opened before the scene is there would be swept away by its arrival.
        Stage.SceneLoaded += StartUp;

        void StartUp(string scene)
        {
            Stage.SceneLoaded -= StartUp;
            game.StartUp();
        }
    }
}
