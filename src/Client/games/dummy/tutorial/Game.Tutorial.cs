namespace Cardvale.Client;

public sealed partial class Game
{
    /// <summary>The tutorial's table is the client's own: the server hears only how it ended.</summary>
    public void EnterDummyTutorial()
    {
        ClearGameRoom();
        Stage.LoadScene("DummyTutorial");
        PlayMusic(SoundManager.BGM.Play);
    }
}
