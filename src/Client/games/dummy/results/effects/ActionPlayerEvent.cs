/*
 * Shows one scoring event by choosing a parent node and a warning template, playing the event's
 * sound and handing the notice to MusicDip. Start reports its end on both paths, at once when
 * nothing can be shown and otherwise when the notice ends or is destroyed.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>A scoring event at a seat: its medal and name, with its sound. An event without a picture is only logged.</summary>
public sealed class ActionPlayerEvent(int seat, GameEventType warn) : VisualActionBased
{
    /// <summary>
    /// Null means that the event has no sound; its notice is still shown.
    /// </summary>
    public static SoundManager.SFX? SoundOf(GameEventType warn) =>
        warn switch
        {
            GameEventType.DISCARD_FULL => SoundManager.SFX.EventDiscardFull,
            GameEventType.DISCARD_MEE => SoundManager.SFX.EventDiscardDummy,
            GameEventType.DISCARD_PEE_HEAD => SoundManager.SFX.EventDiscardPeeHead,
            GameEventType.DISCARD_PEE_SPAYTO_2 or GameEventType.DISCARD_PEE_SPAYTO_Q => SoundManager
                .SFX
                .EventDiscardSpayto,
            GameEventType.LAYOFF_SPAYTO_2 or GameEventType.LAYOFF_SPAYTO_Q => SoundManager.SFX.EventLayoffSpayto,
            GameEventType.KNOCK => SoundManager.SFX.EventKnock,
            GameEventType.KNOCK_DARK => SoundManager.SFX.EventKnockDark,
            GameEventType.KNOCK_COLOR => SoundManager.SFX.EventKnockColor,
            GameEventType.KNOCK_DARK_COLOR => SoundManager.SFX.EventKnockDarkColor,
            GameEventType.DISCARD_STUPID => SoundManager.SFX.EventDiscardStupid,
            _ => null,
        };

    public override void Start()
    {
        // KNOCK_DARK_COLOR is tested first, so it appears at the table's centre whatever the seat.
        // Other events need a valid seat, and get no parent without one.
        var parent =
            warn == GameEventType.KNOCK_DARK_COLOR ? UICenter.GetInstance()?.Node
            : seat is >= 0 and < SceneGame.Seats ? UIPlayerCard.GetInstance()?.GetRootTransform(seat)
            : null;
        // A number outside the enum has no name to build a template path from, so it is treated
        // like an event without a picture.
        var template = Enum.IsDefined(warn) ? GameObjectFactory.NewWarningEvent(warn) : null;
        if (parent is null || template is null)
        {
            Log.Warning($"The event {(int)warn} of seat {seat} cannot be shown.");
            InvokeEndEvent();
            return;
        }
        if (SoundOf(warn) is { } sound)
            SoundManager.PlayAudio(sound);
        MusicDip.Over(template.Instantiate(parent), InvokeEndEvent);
    }
}
