namespace Cardvale.Client;

/// <summary>Marks each place that leads to a feature which the game does not have yet.</summary>
public static class Unbuilt
{
    /// <summary>On a player's click, says that the feature is not available yet; otherwise does nothing.</summary>
    public static void Feature(string name)
    {
        if (!Input.IsHandlingClick)
            return;
        Log.Info($"The feature \"{name}\" is not available yet.");
        Toast.Show("feature_not_available");
    }
}
