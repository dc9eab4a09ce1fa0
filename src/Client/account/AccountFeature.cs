using Kiv.Auth.Lumora;
using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The account: start, sign-in, binding and the account windows.</summary>
sealed class AccountFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Panel<UINewUser>(1, DOWN, Overlay)
            .Panel<UIGuestInfo>(1, SCALE_UP, Overlay)
            .Popup<BindAccount>("BindAccount", 19, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup<UIUserToken>(30, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup<BindAccount>("FBindAccount", 19, SCALE_UP, Dim | Overlay)
            .Popup<UIPrivacyPolicy>(1000, SCALE_UP, Dim | Overlay)
            .Popup<UIDeleteAccountConfirm>(1000, SCALE_UP, Dim | Overlay)
            .Popup<UILumoraBonus>(11, SCALE_UP, Dim | TapCloses)
            .Popup<UILogin>(20, SCALE_UP, DimInGame | Overlay | TapCloses)
            .Popup<UILoginGuest>(30, SCALE_UP, DimInGame | Overlay | TapCloses)
            .Popup<LUMORAID>(40, FADE_IN, Dim | Overlay);
}
