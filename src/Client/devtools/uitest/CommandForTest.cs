namespace Cardvale.Client;

/// <summary>
/// Timed steps for scripted UI tests: each tests its condition once a frame from the frame in which it starts, and
/// fails with its fixed message when its time-out passes. A script yields the steps one after another.
/// </summary>
public sealed class CommandForTest
{
    const string Banner = "BannerCanvas";

    public IEnumerator<Wait> LoadAndStartGame(float timeout)
    {
        Stage.LoadScene("Init");
        return WaitUntil(() => Stage.SceneName == "Init", timeout, "LoadAndStartGame Timeout!");
    }

    public IEnumerator<Wait> WaitForScene(string scene, float timeout) =>
        WaitUntil(() => Stage.SceneName == scene, timeout, "WaitForScene Timeout!");

    public IEnumerator<Wait> WaitForUIActive(string name, float timeout) =>
        WaitUntil(
            () => Stage.Find(name) is { ActiveInHierarchy: true },
            timeout,
            "WaitForUIActive Timeout! -> " + name
        );

    public IEnumerator<Wait> WaitForUIActive(string name, float timeout, Action<Node> onActive)
    {
        yield return Wait.For(
            WaitUntil(
                () => Stage.Find(name, includeInactive: true) is not null,
                timeout,
                "WaitForUIActive Timeout! -> " + name
            )
        );
        onActive(Stage.Find(name, includeInactive: true)!);
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> ClickButton(string path, float waitTime = 1.0f, float timeout = 10.0f)
    {
        for (var elapsed = 0f; elapsed < waitTime; elapsed += Time.Delta)
            yield return Wait.Frame;
        if (timeout > 0)
            yield return Wait.For(WaitForUIActive(path, timeout));
        var target =
            Stage.Find(path, includeInactive: true)
            ?? throw new TestStepException($"Click Button : Target button '{path}' not found!");
        if (!target.ActiveInHierarchy)
            throw new TestStepException("Try to click invisible button -> " + path);
        if (target.Get<Button>() is { } button)
            button.Press();
        else if (target.Get<Toggle>() is { } toggle)
            toggle.IsOn = true;
        yield return Wait.Frame;
    }

    /// <summary>Shows the running test's name at the top of the screen, over everything, across scene loads.</summary>
    public static void SetupBanner(string testName)
    {
        if (Stage.Find($"{Banner}/bannerBG/bannerContent", includeInactive: true)?.Get<DetectTextLang>() is { } shown)
        {
            shown.SetText(testName);
            return;
        }
        var canvas = ScreenCanvas(
            Banner,
            SortingLayer.Tutorial,
            // As wide as the name, on the middle of the lobby's bar: between the player's profile and the buttons.
            Row(Label("", 30).OneLine().Named("bannerContent").As(out DetectTextLang banner))
                .Named("bannerBG")
                .Pad(28, 4)
                .High(56)
                .Backed(Theme.Floating)
                .At(Anchor.Top, 0, -14)
        );
        canvas.SurvivesSceneChange = true;
        canvas.SetParent(null);
        banner.SetText(testName);
        // The lobby's bar makes room beneath it.
        Narrowing.Reconsider();
    }

    /// <summary>Whether a test's banner stands at the top of the screen.</summary>
    public static bool BannerShown => Stage.Find(Banner) is not null;

    static IEnumerator<Wait> WaitUntil(Func<bool> condition, float timeout, string failure)
    {
        for (var elapsed = 0f; !condition(); elapsed += Time.Delta)
        {
            if (elapsed > timeout)
                throw new TestStepException(failure);
            yield return Wait.Frame;
        }
    }
}

/// <summary>A scripted UI test's step that did not come to pass; it stops the script's routine.</summary>
public sealed class TestStepException(string message) : Exception(message);

/// <summary>What a desktop test runner would do to the game's view; nothing in the app.</summary>
public static class PlayHelper
{
    public static void MaximizeGameView() { }

    public static void UnmaximizeGameView() { }
}
