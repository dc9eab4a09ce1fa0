using System.Text.Json;

namespace Cardvale.Client;

/// <summary>
/// A JSON post to one of the publisher's side services. A service whose host is not set in the settings is not
/// there: the post ends at once with no request, so that nothing leaves the machine unasked.
/// </summary>
public static class ServicePost
{
    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>Posts the record's public members as compact JSON, and waits for the answer.</summary>
    /// <param name="answer">The reply, or nothing when the service has no host.</param>
    public static IEnumerator<Wait> Json(string host, string path, object record, Action<WebRequest?> answer)
    {
        var url = Settings.Join(host, path);
        if (url == "")
        {
            answer(null);
            yield break;
        }
        WebRequest? reply = null;
        Http.Post(url, PostBody.Json(JsonSerializer.Serialize(record, record.GetType(), Fields)), done => reply = done);
        while (reply is null)
            yield return Wait.Frame;
        answer(reply);
    }

    /// <summary>The JSON reply as a record, or nothing when it isn't JSON of that shape.</summary>
    public static T? Read<T>(WebRequest reply)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(reply.Text, Fields);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A component that outlives scene changes, on which a service runs its requests.</summary>
    public static T Carrier<T>(string name)
        where T : Component, new() =>
        Stage.Find(name)?.Get<T>()
        ?? new Node(name) { SurvivesSceneChange = true }
            .SetParent(null)
            .Add<T>();
}
