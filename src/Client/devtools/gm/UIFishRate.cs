/*
 * Builds a form with one chance field for each listed kind of fish and sends the filled rows as a
 * JSON array in a single set_fish_data command. Layout fills _InputData and _ExecuteButton, and
 * OnAwake wires them, so the fields must be set before the panel awakes. When an edit ends, fields
 * that ValidateInput rejects are blanked; ExecuteData checks each text again through
 * GetStringData, because a row counts only if its text is valid at that moment.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The chance, from 0 to 1, that a shot kills each kind of fish; rows left empty keep the table's own.</summary>
public sealed class UIFishRate : UIBase
{
    public sealed record InputData(FishGame.TypeOfFish type, InputField input);

    public InputData[] _InputData = [];
    public Button _ExecuteButton = null!;

    static readonly FishGame.TypeOfFish[] Rows =
    [
        FishGame.TypeOfFish.SMALL_FISH,
        FishGame.TypeOfFish.TURTLE,
        FishGame.TypeOfFish.BLUE_FISH,
        FishGame.TypeOfFish.PURPLE_FISH,
        FishGame.TypeOfFish.RED_FISH,
    ];

    public static Node Layout() =>
        Template.Build<UIFishRate>(panel =>
        {
            // ToArray matters because the rows are read twice below: a lazy query would build the
            // fields anew for the frame, and _InputData would hold fields that are not on screen.
            var rows = Rows.Select(type =>
                    (
                        type,
                        Row(
                                Label($"gm_fish_{(int)type}", 22).OneLine().Wide(220),
                                Field("gm_fish_chance", Keys.Any).Wide(200)
                            )
                            .Named($"Fish{(int)type}")
                            .Gap(12)
                    )
                )
                .ToArray();
            panel._InputData = [.. rows.Select(row => new InputData(row.type, row.Item2.GetInChildren<InputField>()!))];
            return GmTools.Frame(
                nameof(UIFishRate),
                "gm_fish_title",
                Column(rows.Select(row => row.Item2)).Named("Rows").Gap(8),
                Actions(
                    PlainButton("gm_close", () => panel.Close()),
                    PrimaryButton("gm_fish_execute").Named("Execute").As(out panel._ExecuteButton)
                )
            );
        });

    protected override void OnAwake()
    {
        _ExecuteButton.Pressable(ExecuteData);
        RegisterInputField();
    }

    protected override void OnUIDestroy() => UnregisterInputField();

    public void RegisterInputField()
    {
        // Check is passed as a method, not a lambda, so that UnregisterInputField can hand over an
        // equal delegate to remove.
        foreach (var row in _InputData)
            row.input.EndEdit.Add(Check);
    }

    public void UnregisterInputField()
    {
        foreach (var row in _InputData)
            row.input.EndEdit.Remove(Check);
    }

    void Check(string _)
    {
        // The callback gets only the text, not the field it came from, so the whole list is
        // checked.
        foreach (var row in _InputData)
            CheckInput(row.input);
    }

    public static void CheckInput(InputField input)
    {
        if (!ValidateInput(input.Value))
            input.SetSilently("");
    }

    /// <summary>
    /// The invariant culture makes the point the decimal sign: "0.25" and "1e-1" pass, while "0,5",
    /// "1.5" and "-0.1" fail. "NaN" parses but fails the range test, since its comparisons are
    /// false.
    /// </summary>
    public static bool ValidateInput(string text) =>
        text != ""
        && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var chance)
        && chance is >= 0 and <= 1;

    public static string GetStringData(FishGame.TypeOfFish type, string text)
    {
        if (!ValidateInput(text))
            return "";
        var chance = Math.Clamp(float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture), 0, 1);
        // Type number 7 with "0.50" gives {"id":7,"chance":0.5}; a culture with decimal commas
        // would break the JSON.
        return $"{{\"id\":{((int)type).ToString(CultureInfo.InvariantCulture)},\"chance\":{chance.ToString(CultureInfo.InvariantCulture)}}}";
    }

    public void ExecuteData()
    {
        // GetStringData returns "" for a blank or invalid row, which is left out here; if none
        // remains, the array sent is [].
        var rows = _InputData.Select(row => GetStringData(row.type, row.input.Value)).Where(text => text != "");
        var json = "[" + string.Join(",", rows) + "]";
        Log.Info(json);
        NetworkHelper.SendGmCmd("set_fish_data " + json);
        Close();
    }

    /// <summary>The tool lives in the GM panel: closing it only hides it.</summary>
    public override void Close() => Node.Active = false;
}
