namespace Cardvale.Client;

/// <summary>Makes the button on its node post to the player's Facebook feed.</summary>
public sealed class ShareFacebookButton : Component
{
    public string message { get; set; } = "";
    public string link { get; set; } = "";
    public string description { get; set; } = "";
    public string caption { get; set; } = "";
    public string picture { get; set; } = "";
    public string actions { get; set; } = "";
    public Action<FacebookResult>? post_callback { get; set; }
    public Action? not_login_callback { get; set; }

    protected override void OnCreate() => Node.Require<Button>().Pressable(OnClick);

    void OnClick()
    {
        if (!FacebookLogin.IsLoggedIn)
        {
            not_login_callback?.Invoke();
            return;
        }
        Dictionary<string, string> form = new()
        {
            ["message"] = message,
            ["link"] = link,
            ["description"] = description,
            ["caption"] = caption,
            ["picture"] = picture,
            ["actions"] = actions,
        };
        FacebookLogin.API(
            "/me/feed",
            HttpMethod.Post,
            post_callback,
            form.Where(field => field.Value != "").ToDictionary()
        );
    }
}
