namespace Cardvale.Client;

/// <summary>What an avatar shows of a player; the banner is an equipment id.</summary>
public sealed record UserDisplayEntry(uint user_id, string display_name, UserPortrait portrait, uint banner);
