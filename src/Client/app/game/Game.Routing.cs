using Kiv.Auth.Lumora;

namespace Cardvale.Client;

/// <summary>The model of the table at which the player is; it listens to the server while it is installed.</summary>
public interface IGameRoom
{
    void RegisterNetwork(DelegateReceiver receiver);
    void UnregisterNetwork(DelegateReceiver receiver);
}

// The server decides where the player is.
public sealed partial class Game
{
    bool _ShowInterstitial;

    /// <summary>It stays installed after its table has been left, until the next room replaces it.</summary>
    public IGameRoom? GameRoom { get; private set; }

    /// <summary>Makes an interstitial ad due at the next entry into the lobby.</summary>
    public void SetShowInterstitial(bool toShow) => _ShowInterstitial = toShow;

    public void InstallRoom(IGameRoom room)
    {
        ClearGameRoom();
        GameRoom = room;
        room.RegisterNetwork(_Receiver);
    }

    public void ClearGameRoom()
    {
        GameRoom?.UnregisterNetwork(_Receiver);
        GameRoom = null;
    }

    /// <summary>Goes to a table's scene, whose controller starts after this frame and so finds the room installed.</summary>
    /// <param name="screen">The place's name for analytics.</param>
    public void EnterTable(IGameRoom room, string scene, string screen, SoundManager.BGM music)
    {
        InstallRoom(room);
        EnterScene(scene, screen, music);
    }

    /// <summary>Logs out and returns to the start scene.</summary>
    public void SendToLogin()
    {
        CleanupConnector();
        _Reconnect.Cleanup();
        ForgetCurrentUserLogin();
        LUMORAID.Logout();
        FirebaseAuth.SignOut();
        Stage.LoadScene("Init");
    }

    static void EnterScene(string scene, string screen, SoundManager.BGM music)
    {
        ResourcesLoadManager.UnloadAll();
        Stage.LoadScene(scene);
        FirebaseAT.SetCurrentScreen(screen, $"{screen}Activity");
        PlayMusic(music);
    }

    static void PlayMusic(SoundManager.BGM music)
    {
        if (!SoundManager.IsCurrentlyPlayBGM(music))
            SoundManager.PlayAudio(music);
    }

    void BindScenes(DelegateReceiver receiver)
    {
        foreach (var route in Features.Routes)
            route(this, receiver);
    }

    /// <summary>The server has sent the player to the lobby.</summary>
    internal void EnterLobby(uint featureLevel, uint joinMode)
    {
        SceneLobby.OnRecvSceneLobby(featureLevel, joinMode);
        EnterScene("Lobby", "Lobby", SoundManager.BGM.Lobby);
        ClearRoomChat();
        if (_ShowInterstitial)
            ShowInterstitial();
    }

    // The music is silent while the advert plays.
    void ShowInterstitial()
    {
        Log.Info("Show Inter");
        _ShowInterstitial = false;
        AdMobInterstitial.Show(status =>
        {
            if (status == "started")
                SoundManager.SilenceMusic();
            else if (status == "closed")
                SoundManager.RestoreMusic();
        });
    }
}
