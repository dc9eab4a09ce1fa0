/*
 * Opens real windows through their Create methods on a stage that Driver moves through time, and
 * checks how they slide, stack, close and translate. The tests lean on the base class: Note(name)
 * gives a callback that adds its name to heard, so the order of names there is the order of the
 * callbacks. Nothing moves until Driver runs or waits, so a check placed straight after a call
 * demands that the call itself did the work. CloseLastUI stands in for the back key and tells
 * whether it found a pop-up to close.
 */
using Ease = Cardvale.Client.MovingObject.InterpolateFuntion;

namespace Cardvale.Client.Tests;

public sealed class WindowTests : UiTest
{
    [Fact]
    public void The_registry_holds_every_window_with_its_traits()
    {
        // The count is a lower bound, so registering another window does not break the test.
        Assert.True(UIManager.GetAll().Count >= 165);
        Assert.Equal(
            new(
                UIManager.UIType.POPUP,
                "RoomChat",
                19,
                new(true, false, false),
                TransitionUI.Type.TOP,
                Ease.ExpoOut,
                RenderMode.Camera,
                true,
                false
            ),
            UIManager.GetEntry("RoomChat")
        );
        Assert.Equal(new(false, true, false), UIManager.GetEntry("Login")!.block);
        Assert.Equal(new(true, false, true), UIManager.GetEntry("Connecting")!.block);
        // A missing entry would throw here, so this demands that Warning is registered and yet has
        // no block, which differs from a block of three false flags.
        Assert.Null(UIManager.GetEntry("Warning")!.block);
    }

    [Fact]
    public void A_window_slides_in_and_a_tap_on_its_backdrop_sends_it_back()
    {
        // The button stands 590 units left of the centre, clear of the window, so only the
        // backdrop can cover it.
        Show(Kit.PlainButton("ok", Note("behind")).At(Anchor.Center, -590));
        var window = UISetting.Create().Node;
        Assert.True(window.AnchoredPosition.Y > 700);
        Driver.Run(1);
        Assert.InRange(window.AnchoredPosition.Y, -20, 0);
        Assert.False(Driver.CanClick("Test/ok"));

        // No time is run between the tap and the check: the backdrop must free the button beneath
        // as the close begins, not once the window is gone.
        ClickOutside();
        Assert.True(Driver.CanClick("Test/ok"));
        Driver.Run(0.5);
        Assert.True(window.AnchoredPosition.Y > 700);
        Driver.WaitGone("CanvasSetting", seconds: 0.3);
        // The tap reached the backdrop alone; had it passed through to the button, "behind" would
        // be here.
        Assert.Empty(heard);
    }

    /// <summary>A dialog opened over another on one centre hides the older one, which shows again once it has gone.</summary>
    [Fact]
    public void A_dialog_over_another_on_one_centre_hides_it_until_it_goes()
    {
        UIUserToken.Create();
        Driver.Run(1);
        var box = UIMSGBox.Create();
        box.SetupOKCode("msg_box_notice_title", "no_internet_connection");
        Driver.Run(1);
        var older = Driver.Find<UIUserToken>().Node.GetInChildren<DialogFrame>()!;

        Assert.False(older.Shows, string.Join("\n", Driver.Audit()));
        Driver.Click("MSGBox/ok");
        Driver.Run(1);
        Assert.True(older.Shows);
    }

    [Fact]
    public void Every_open_window_takes_a_new_language_at_once()
    {
        string[] keys = ["setting_title", "setting_music", "msg_box_notice_title", "gm_notice", "suggest_options"];
        // The language is set before the windows are made, so the first check covers opening in it
        // and the second covers changing while open.
        LanguageManager.Change("th");
        UISetting.Create();
        UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "gm_notice");
        // Left to itself a banner goes after a while, which would take its text away before the
        // checks.
        UIWarning.Create().Setup("suggest_options", auto_destroy: false);
        UIGameTopSection.Create();
        Driver.Run(1);
        Assert.All(keys, key => Assert.True(Shows(key), key));

        LanguageManager.Change("en");
        // No frame runs after the change, so the texts must be replaced within Change itself.
        Assert.All(keys, key => Assert.True(Shows(key), key));
        Assert.Empty(Driver.Audit());

        // The settings stand beneath the message box, hidden while it is open on their centre.
        static bool Shows(string key) =>
            Stage.FindAll<Text>().Any(text => text.Node.ActiveInHierarchy && text.PlainText == Localization.Get(key));
    }

    [Fact]
    public void The_back_key_closes_pop_ups_from_the_top_each_once_and_leaves_panels()
    {
        // The message box is opened before the language panel and still closes first, so the order
        // is not that of opening. Closing it runs its second callback, "box", and not "ok".
        UIMSGBox.Create().SetupOKCancel("", "", Note("ok"), Note("box"));
        LangPanel.Create(Note("language"));
        UIGameTopSection.Create();
        // The calls follow one another without a frame, so a pop-up already closing must not be
        // counted again. The third finds only the top section, which is no pop-up, and returns
        // false.
        Assert.Equal([true, true, false], [UIManager.CloseLastUI(), UIManager.CloseLastUI(), UIManager.CloseLastUI()]);
        Assert.Equal(["box", "language"], heard);
    }

    [Fact]
    public void Queued_pop_ups_show_one_by_one_with_the_late_ones_last()
    {
        var queue = new SceneUIHandler();
        queue.onCloseAllQueueUI += () => heard.Add("done");
        // An opener that returns null shows nothing, so the queue runs empty at once and "done" is
        // heard before "A".
        queue.EnqueueUI(() => null);
        queue.EnqueueUI(Popup("A"));
        queue.EnqueueUI(Popup("late"), lateUI: true);
        queue.EnqueueUI(() => null);
        queue.EnqueueUI(Popup("B"));
        Assert.Equal(["done", "A"], heard);
        // The next pop-up has to open within the close of the last, or the loop would end early.
        // After A the null opener is passed over, B follows, and "late" waits for B though it was
        // queued earlier.
        while (UIManager.CloseLastUI()) { }
        Assert.Equal(["done", "A", "B", "late", "done"], heard);

        heard.Clear();
        queue.EnqueueUI(Popup("shown"));
        queue.EnqueueUI(Popup("dropped"));
        // CreateNewUI clears the way: "shown" closes, "dropped" is never opened, "done" is heard,
        // and "full" is the one pop-up left to close.
        queue.CreateNewUI(Popup("full"));
        Assert.True(UIManager.CloseLastUI());
        Assert.False(UIManager.CloseLastUI());
        Assert.Equal(["shown", "done", "full"], heard);

        // The name is noted when the queue calls the opener, not when it is enqueued, so heard
        // gives the order of showing.
        Func<Node> Popup(string name) =>
            () =>
            {
                heard.Add(name);
                return UIMSGBox.Create().Node;
            };
    }

    /// <summary>
    /// The overlay stays for at least 0.6 seconds: asked to close after 0.2 it lingers 0.4 more,
    /// asked after 1 it goes at once.
    /// </summary>
    [Theory]
    [InlineData(0.2, 0.4)]
    [InlineData(1, 0)]
    public void Connecting_does_not_flash(double shown, double lingers)
    {
        var overlay = Connecting.Create();
        Driver.Run(shown);
        var asked = Time.Now;
        overlay.CloseDelay();
        Driver.WaitGone("Connecting");
        Assert.InRange(Time.Now - asked, lingers - 0.001, lingers + 0.05);
    }

    [Fact]
    public void A_banner_stacks_under_those_that_are_not_closing()
    {
        var (first, second) = (UIWarning.Create(), UIWarning.Create());
        Driver.Run(1);
        Assert.Equal(first.Node.AnchoredPosition.Y - 100, second.Node.AnchoredPosition.Y);
        first.Close();
        // The first banner is closing, so only the second counts and the third goes one step of
        // 100 down. That is where the second already stands, as it does not move up.
        var third = UIWarning.Create();
        third.Setup("ok");
        Driver.Run(1);
        Assert.Equal(second.Node.AnchoredPosition, third.Node.AnchoredPosition);
        Driver.WaitFor(() => !third.IsAlive, seconds: 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_animation_overlay_closes_once_at_its_end_or_at_a_tap_when_skippable(bool skippable)
    {
        // The path holds the case's value, so the two cases register different templates. The
        // animation lasts one second and calls DoEnd at its end.
        Templates.Add(
            $"Prefabs/AnimOverlay/test-{skippable}",
            () =>
            {
                var end = new WarningObject();
                return new Node().With(end).With(new Animator(new AnimationState("Play", 1).AtEnd(end.DoEnd)));
            }
        );
        AnimOverlay.Create($"test-{skippable}", Note("closed"), skippable);
        // At 0.8 seconds the animation is still playing, so a callback heard right after the tap
        // can only come from skipping.
        Driver.Run(0.8);
        ClickOutside();
        Assert.Equal(skippable, heard.Count == 1);
        Driver.WaitFor(() => Stage.Find<AnimOverlay>() is null, seconds: 1);
        Assert.Equal(["closed"], heard);
    }

    [Fact]
    public void A_replaced_move_hands_its_callback_to_the_next_and_a_spring_overshoots()
    {
        var mover = Node.Create("Card").Add<MovingObject>();
        mover.Move(new(-5, 0), 1, Ease.Linear, Note("A"));
        // Replacing the first move does not run its callback: A is carried over and heard before B
        // when the second move ends.
        mover.Move(new(4, 0), 1, Ease.Spring, Note("B"), fade: true);
        Driver.Run(0.35);
        Assert.True(mover.Node.WorldPosition.X > 4);
        Assert.Empty(heard);
        Driver.WaitGone("Card", seconds: 1);
        Assert.Equal(["A", "B"], heard);
        // The node can still be read after it has left the stage, and it rests exactly on the
        // target with nothing left of the overshoot.
        Assert.Equal(new(4, 0), mover.Node.WorldPosition);
    }
}
