/*
 * Puts the player's picture beside a chip counter. The avatar is set up once, when the component
 * starts; each chip change goes to the currency frame, which keeps the amount that Shown reads.
 */
using static Cardvale.Client.Kit;

namespace Cardvale.Client;

/// <summary>The player's own picture and the chips at the machine, which count up or down to each new amount.</summary>
public sealed class AvatarWithChip : Component
{
    ControlAvatar _Avatar = null!;
    ExtendCurrencyFrame _Currency = null!;

    public long Shown => _Currency._CurrencyAmount;

    /// <summary>
    /// Without a Game the picture is set up for user id 0.
    /// </summary>
    protected override void OnStart() =>
        _Avatar.Setup(Game.Exists ? (int)Game.GetInstance()._UserID : 0, resizeName: false, isInGame: true);

    public void UpdateChipText(ulong curAmount, ulong nextAmount, Action? onEnd)
    {
        // Drops a count still in progress before the next begins.
        ClearTask();
        _Currency.SetAmount((long)nextAmount, onEnd);
    }

    public void ClearTask() => _Currency.CleanUpdateTextTask();

    public static Node Layout() =>
        Template.Build<AvatarWithChip>(widget =>
            Row(
                    ControlAvatar.Layout(72).As(out widget._Avatar),
                    ExtendCurrencyFrame.Layout(CurrencyData.Of(Const.CurrencyType.CHIP), 200).As(out widget._Currency)
                )
                .Gap(10)
                .Named("AvatarWithChip")
        );
}
