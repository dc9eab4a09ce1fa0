using Kiv.Auth.Lumora;
using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The account: start, sign-in, binding and the account windows.</summary>
sealed class AccountFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Panel(nameof(UINewUser), 1, DOWN, Overlay)
            .Panel(nameof(UIGuestInfo), 1, SCALE_UP, Overlay)
            .Popup(nameof(BindAccount), "BindAccount", 19, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(UIUserToken), 30, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(BindAccount), "FBindAccount", 19, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UIPrivacyPolicy), 1000, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UIDeleteAccountConfirm), 1000, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UILumoraBonus), 11, SCALE_UP, Dim | TapCloses)
            .Popup(nameof(UILogin), 20, SCALE_UP, DimInGame | Overlay | TapCloses)
            .Popup(nameof(UILoginGuest), 30, SCALE_UP, DimInGame | Overlay | TapCloses)
            .Popup(nameof(LUMORAID), 40, FADE_IN, Dim | Overlay);
}
