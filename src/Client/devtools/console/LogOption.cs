/*
 * Lets the tester choose which kinds of log line make LogManager open the console, with a check
 * box for each kind. Layout builds the boxes in the order of Types, OnCreate picks them up by
 * position, and Shown ties them to the filter, which LogManager holds.
 */
using static Cardvale.Client.LogManager;

namespace Cardvale.Client;

/// <summary>Which kinds of line open the console by themselves.</summary>
public sealed class LogOption : Component
{
    /// <summary>
    /// OnCreate and All repeat this order, so a kind added or moved here must be added or moved
    /// there too.
    /// </summary>
    static readonly LogType[] Types = [LogType.Error, LogType.Assert, LogType.Warning, LogType.Log, LogType.Exception];

    Toggle toggleError = null!;
    Toggle toggleAssert = null!;
    Toggle toggleWarning = null!;
    Toggle toggleLog = null!;
    Toggle toggleException = null!;

    public static Node Layout() =>
        Column(Types.Select(type => CheckBox("console_" + type.ToString().ToLowerInvariant())))
            .Gap(4)
            .Align(Anchor.Left)
            .Pad(18, 12)
            .Backed(Theme.Plate)
            .Blocking()
            .With(new LogOption());

    Toggle[] All => [toggleError, toggleAssert, toggleWarning, toggleLog, toggleException];

    protected override void OnCreate()
    {
        var toggles = Node.Children.Select(child => child.Require<Toggle>()).ToArray();
        (toggleError, toggleAssert, toggleWarning, toggleLog, toggleException) = (
            toggles[0],
            toggles[1],
            toggles[2],
            toggles[3],
            toggles[4]
        );
    }

    /// <summary>Shows the filter as it stands, and only then listens, so that showing it never changes it.</summary>
    public void Shown(bool visible)
    {
        var toggles = All;
        for (var i = 0; i < Types.Length; i++)
        {
            var type = Types[i];
            // Also keeps a second showing from adding a second listener to the same toggle.
            toggles[i].Changed.Clear();
            if (!visible)
                continue;
            toggles[i].IsOn = GetFilter(type);
            toggles[i].Changed.Add(on => SetFilter(type, on));
        }
    }
}
