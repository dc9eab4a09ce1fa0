/*
 * Adds a row of referral codes to the milestone body, while points, steps and claims stay with the
 * base class. The base calls InitOnCreateDisplay before it builds the steps and SubscribeAtStart
 * once they stand; UnsubscribeAtDestroy runs when the display is destroyed. InviterId drives the
 * friend's side of the row through SetFriendRefCode.
 */
namespace Cardvale.Client;

/// <summary>
/// The invite event: a point for each friend who names this player as their inviter. Beside the steps, the player's
/// own code to copy, the code of the player's own inviter once known, and the entry of that code.
/// </summary>
public sealed class InviteEventDisplay : BaseMilestoneEvent
{
    Text _MyRefCodeText = null!;
    Text _FriendRefCodeText = null!;
    Node _CopyRefCode = null!;
    Node _AddRefCode = null!;

    static InviteFriendManager Referrals => Game.InviteFriendManager;

    protected override void InitOnCreateDisplay(EventInfo info)
    {
        _MyRefCodeText.Value = Referrals.GetMyRefCode();
        _CopyRefCode.Pressable(() => Referrals.CopyMyRefCode());
        _AddRefCode.Pressable(() => ShowRefCodeInputBox());
    }

    /// <summary>
    /// Runs at the end of the base's Listen(true), so an event without milestone details never gets
    /// here and UnsubscribeAtDestroy is not called for it either.
    /// </summary>
    protected override void SubscribeAtStart()
    {
        Referrals.InviterId.Subscribe(SetFriendRefCode);
        Helper.DoActionWhenFirstLogin(Referrals.SendReferralCodeFromClipboard);
    }

    protected override void UnsubscribeAtDestroy() => Referrals.InviterId.Unsubscribe(SetFriendRefCode);

    void ShowRefCodeInputBox()
    {
        Helper.LogFirebase($"{KeyOf(_Name)}_ask_refcode");
        // An account that is not bound gets the binding window in place of the code entry, and the
        // player must press again afterwards. The press is logged above in both cases.
        if (!Game.IsBound())
        {
            BindAccount.Create("bind_reason_refcode", null, freezeCloseAllow: true, tail_message: true);
            return;
        }
        UIInputField.Create("referral_code", null, Referrals.SendReferralCode);
    }

    void SetFriendRefCode(uint id)
    {
        // An id of 0 stands for no inviter: the text keeps its "-" and the button stays as it is.
        // With any other id the button is switched off, and nothing in this class switches it on
        // again.
        if (id == 0)
            return;
        _FriendRefCodeText.Value = Helper.EncodeReferralID((int)id);
        _AddRefCode.Require<Button>().Interactable = false;
    }

    [Template("Prefabs/EventDisplay/event-invite")]
    Node Layout() =>
        MilestoneLayout(
            "event-invite",
            Row(
                    Caption("invite_my_code").OneLine(),
                    Words("", 26).OneLine().Tint(Theme.Amber).InItsOwnLanguage().Named("MyCode").As(out _MyRefCodeText),
                    GlyphButton("invite_copy", "copy").Named("Copy").As(out _CopyRefCode),
                    Spacer(),
                    Caption("invite_friend_code").OneLine(),
                    Words("-", 26).OneLine().InItsOwnLanguage().Named("FriendCode").As(out _FriendRefCodeText),
                    GlyphButton("invite_add_code", "plus").Named("AddCode").As(out _AddRefCode)
                )
                .Gap(12)
                .FillWidth()
        );
}
