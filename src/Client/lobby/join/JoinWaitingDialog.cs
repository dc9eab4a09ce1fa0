/*
 * Runs the waiting window from opening to removal. Create stores the tip manager in a static field
 * and opens the window, OnCreate then hooks the server's close, picks the message and asks for a
 * tip picture, and OnUpdate drives the counter. The picture is placed at once if tips are loaded,
 * or from OnTipLoaded when they arrive. OnDestroy takes back both event handlers.
 */
using System.Globalization;
using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>
/// Shown while the server looks for a table. It counts the seconds, and a cancel asks the server to stop; the server's
/// close, or the table's scene, takes the window away.
/// </summary>
public sealed class JoinWaitingDialog : Component, IUI
{
    const string Name = "JoinWaitingDialog";

    static TipLoadManager? _TipLoadManager;

    float _CurTime;
    Text _CountText = null!;
    Node _PostText = null!;
    Node _CostLockText = null!;
    Node _QuickPlayText = null!;
    Node _TipImageParent = null!;
    Node cancel_button = null!;

    public static Node? Create(TipLoadManager? tipLoadManager)
    {
        // Set before the window is made, because SetupTip reads it during OnCreate.
        _TipLoadManager = tipLoadManager;
        return UIManager.NewUI(Name);
    }

    /// <summary>Only asks: the window stays until the server confirms.</summary>
    public void Close()
    {
        // The window does not check which game is being joined, so it sends both the general and
        // the poker cancel.
        NetworkHelper.SendJoinCancel();
        NetworkHelper.SendPokerCancelFindRoom();
    }

    public void CloseUI() => UIManager.CloseUI(Node);

    protected override void OnCreate()
    {
        // The close handler and the cancel button are wired before the listener check, so a window
        // without a listener can still be cancelled and closed.
        Game.GetInstance().GetReceiver().OnJoinClose += CloseUI;
        cancel_button.Pressable(() => Close());
        if (Helper.GetSelectRoomListener() is not { } listener)
            return;
        var (game, locked, quick) = (
            listener.GetCurrentGame(),
            listener.GetDummyCostLock(),
            listener.GetQuickPlayStatus()
        );
        // Poker shows the cost-lock text alone. In other games a locked stake shows it too, unless
        // this is a quick join: locked and quick together give the post and quick-play texts.
        _PostText.Active = game != GameType.POKER && (!locked || quick);
        _CostLockText.Active = game == GameType.POKER || (locked && !quick);
        _QuickPlayText.Active = game != GameType.POKER && quick;
        SetupTip();
    }

    protected override void OnUpdate()
    {
        _CurTime += Time.Delta;
        // "N0" rounds rather than cuts, so 1.6 seconds shows as 2.
        _CountText.Value = _CurTime.ToString("N0", CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        Game.GetInstance().GetReceiver().OnJoinClose -= CloseUI;
        // Removing a handler that was not registered does nothing, so this also suits a window
        // whose tips were ready at once.
        _TipLoadManager?.UnregisterOnTipLoaded(OnTipLoaded);
    }

    void SetupTip()
    {
        if (_TipLoadManager is not { } tips)
            return;
        // More than one entry means that there are tips besides the default; otherwise the window
        // waits for the load.
        if (tips.GetTipSpriteList().Count > 1)
            SetTipPicture();
        else
            tips.RegisterOnTipLoaded(OnTipLoaded);
    }

    void OnTipLoaded(bool loaded)
    {
        if (loaded)
            SetTipPicture();
        else
            _TipLoadManager?.SetTip("default", Place);
    }

    void SetTipPicture()
    {
        if (_TipLoadManager is not { } tips)
            return;
        var list = tips.GetTipSpriteList();
        if (tips.forceTipId != 0)
            tips.SetTip(tips.forceTipId.ToString(CultureInfo.InvariantCulture), Place);
        else if (list.Count > 1)
            Place(list.Values.ElementAt(Random.Shared.Next(1, list.Count)));
    }

    void Place(Template? tip)
    {
        // SetTip can hand over null when even the default is absent, and a load can finish after
        // the picture's box is gone.
        if (tip is null || !_TipImageParent.IsAlive)
            return;
        // Clears the earlier picture, as a later load calls this again.
        _TipImageParent.DestroyChildren();
        tip.Instantiate(_TipImageParent);
    }

    [Template("Prefabs/UI/JoinWaitingDialog")]
    Node Layout()
    {
        var tip = Caption().Font(20, bold: false).FillWidth();
        tip.With(new TipMessage { tipText = tip.Require<DetectTextLang>() });
        return Dialog(
                "join_waiting_title",
                null,
                Box("Tip").Sized(340, 180).As(out _TipImageParent),
                Row(Spinner(44), Words("0", 30).Tint(Theme.Amber).OneLine().As(out Node count)).Gap(14),
                Paragraph("join_waiting_post").Align(Anchor.Center).As(out _PostText),
                Paragraph("join_waiting_cost_lock").Align(Anchor.Center).As(out _CostLockText),
                Paragraph("join_waiting_quick_play").Align(Anchor.Center).As(out _QuickPlayText),
                tip,
                Actions(PlainButton("cancel").As(out cancel_button))
            )
            .Named(Name)
            .Wide(620)
            .Do(_ => _CountText = count.Require<Text>());
    }
}
