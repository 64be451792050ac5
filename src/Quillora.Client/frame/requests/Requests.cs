using System.Diagnostics.CodeAnalysis;

namespace Quillora.Client.Frame;

/// <summary>The way in which screens send a request and read its reply.</summary>
public static class Requests
{
    /// <summary>
    /// Posts behind the quick overlay. A missing or refused reply hides the loading screens, is shown to the player and
    /// then runs <paramref name="onFailure"/>. No action runs once the owner is destroyed.
    /// </summary>
    public static void Post(
        this Component owner, string path, Dictionary<string, string>? fields, Action<JsonNode> onSuccess, Action? onFailure = null)
    {
        App.ShowFastLoadScreen();
        App.PostWithDelegate(path, fields, reply =>
        {
            App.HideFastProgScreen();
            if (owner.IsDestroyed)
            {
                return;
            }

            if (reply.Succeeded())
            {
                onSuccess(reply);
            }
            else
            {
                Errors.ReportFailure(reply.ErrorCode());
                onFailure?.Invoke();
            }
        });
    }

    /// <summary>
    /// Posts for data that a loading screen is waiting for. A missing or refused reply hides the loading screens and is
    /// shown to the player, whose OK runs <paramref name="retry"/>: another attempt, or a way out of the scene.
    /// </summary>
    public static void Fetch(
        this Component owner, string path, Dictionary<string, string>? fields, Action<JsonNode> onSuccess, Action retry) =>
        App.PostWithDelegate(path, fields, reply =>
        {
            if (owner.IsDestroyed)
            {
                return;
            }

            if (reply.Succeeded())
            {
                onSuccess(reply);
            }
            else
            {
                Errors.OfferRetry(retry, reply.ErrorCode());
            }
        });

    /// <summary>The JSON object that a finished transfer brought; null when it failed or brought anything else.</summary>
    public static JsonNode? Reply(this Transfer request) => request.Error is null ? Json.Parse(request.Text) as JsonObject : null;

    public static bool Succeeded([NotNullWhen(true)] this JsonNode? reply) => reply.Int(HttpResponseKeys.Success) == 1;

    public static bool IsRefusal(this JsonNode? reply) => reply.Has(HttpResponseKeys.Success) && !reply.Succeeded();

    /// <summary>Hides the quick overlay and tells whether the request succeeded. A refusal or a missing reply is shown.</summary>
    public static bool Conclude([NotNullWhen(true)] this JsonNode? reply)
    {
        App.HideFastProgScreen();
        if (!reply.Succeeded())
        {
            Errors.ReportFailure(reply.ErrorCode());
        }

        return reply.Succeeded();
    }

    /// <summary>Like <see cref="Conclude"/>, but only a refusal is shown: a missing reply passes without a message.</summary>
    public static bool ConcludeQuietly([NotNullWhen(true)] this JsonNode? reply)
    {
        App.HideFastProgScreen();
        return reply.Has(HttpResponseKeys.Success) && reply.Conclude();
    }

    /// <summary>The general error's code when there is no reply or it names none.</summary>
    public static int ErrorCode(this JsonNode? reply) => reply.Int(HttpResponseKeys.Error);
}
