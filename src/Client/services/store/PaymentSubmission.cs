using System.Globalization;
using System.Text.Json;

namespace Cardvale.Client;

/// <summary>
/// Hands a store purchase to the publisher's payment service, which verifies it and has the game server credit it.
/// Only its answer "ok" lets the purchase be consumed; any other end leaves it open for the next refresh.
/// </summary>
public static class PaymentSubmission
{
    public const string PATH = "/android.php";

    sealed record Result(string? status);

    public static void Submit(string gameId, IAPUserData userData, PurchaseDetails purchase, Action onVerified)
    {
        if (userData.GetUser() is not { } user)
        {
            Log.Info("no user, can't submit transaction.");
            return;
        }
        var url = Settings.Current.ServiceAddress(Settings.Current.Services.Payment, PATH);
        if (url == "")
            return;
        var form = PostBody.Form([
            new("g", gameId),
            new("c", userData.GetServerId().ToString(CultureInfo.InvariantCulture)),
            new("u", user),
            new("t", purchase.Transaction),
            new("s", purchase.Signature),
        ]);
        Http.Post(
            url,
            form,
            reply =>
            {
                if (reply.Succeeded && reply.Text != "" && Status(reply.Text) == "ok")
                    onVerified();
                else
                    Log.Info($"The payment service did not confirm {purchase.ProductId}: {reply.Error ?? reply.Text}");
            }
        );
    }

    static string? Status(string body)
    {
        try
        {
            return JsonSerializer.Deserialize<Result>(body)?.status;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
