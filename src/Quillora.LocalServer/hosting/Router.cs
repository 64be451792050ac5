using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Quillora.LocalServer;

/// <summary>Finds a request's endpoint by its path and runs it in one transaction, which a refusal rolls back.</summary>
internal sealed class Router(Database database, AccountStore accounts, PlayerStore players, Action<string> logError)
{
    private const string TokenHeader = "X-Qlr-Token";

    /// <summary>SQLite's code for a write that found no room.</summary>
    private const int SqliteFull = 13;

    /// <summary>Each endpoint does what it can without the database, and gives the work of its transaction.</summary>
    private readonly Dictionary<string, Func<IFormCollection?, string, Func<JsonObject>>> routes = [];

    /// <summary>The endpoints that hash a credential, which keeps a thread busy for a good part of a second.</summary>
    private readonly HashSet<string> hashing = [];

    /// <summary>
    /// Lets only some hash at once. The others wait without a thread, so that however many arrive, the threads that every
    /// other request needs stay free.
    /// </summary>
    private readonly SemaphoreSlim hashers = new(Math.Max(1, Environment.ProcessorCount / 2));

    /// <summary>Adds an endpoint that needs no session and ignores a stale one.</summary>
    public void Open(string path, Func<Form, JsonObject> handle) =>
        routes.Add(path, (fields, _) => () => handle(new Form(fields, ErrorCode.BadRequest)));

    /// <summary>
    /// Adds an endpoint that needs no session and checks or stores a credential. <paramref name="check"/> hashes outside
    /// the database, which no other request then waits for, and gives the work of the transaction.
    /// </summary>
    public void Checked(string path, Func<Form, Func<JsonObject>> check)
    {
        routes.Add(path, (fields, _) => check(new Form(fields, ErrorCode.BadRequest)));
        hashing.Add(path);
    }

    /// <summary>Adds an endpoint that works on the records of the session's player and reads no fields.</summary>
    public void Player(string path, Func<Player, JsonObject> handle) =>
        Player(path, (player, _) => handle(player), ErrorCode.BadRequest);

    /// <summary>Adds an endpoint that works on the records of the session's player.</summary>
    public void Player(string path, Func<Player, Form, JsonObject> handle, ErrorCode malformed) =>
        routes.Add(path, (fields, token) => () =>
        {
            var account = accounts.FindBySession(token) ?? throw new Refusal(ErrorCode.SessionEnded);
            return players.Edit(account.Id, player => handle(player, new Form(fields, malformed)));
        });

    public async Task Serve(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "/";
        if (!HttpMethods.IsPost(http.Request.Method) || !routes.TryGetValue(path, out var route))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        var fields = await ReadFields(http.Request);
        var hashes = hashing.Contains(path);
        if (hashes)
        {
            await hashers.WaitAsync(http.RequestAborted);
        }

        JsonObject reply;
        try
        {
            reply = Answer(path, () => route(fields, http.Request.Headers[TokenHeader].ToString()));
        }
        finally
        {
            if (hashes)
            {
                hashers.Release();
            }
        }

        http.Response.ContentType = "application/json; charset=utf-8";
        await http.Response.WriteAsync(reply.ToJsonString());
    }

    /// <summary>Gives null for a form that is too large, cut off or badly encoded.</summary>
    private static async Task<IFormCollection?> ReadFields(HttpRequest request)
    {
        try
        {
            return request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or NotSupportedException)
        {
            return null;
        }
    }

    private JsonObject Answer(string path, Func<Func<JsonObject>> route)
    {
        try
        {
            return database.Transaction(route());
        }
        catch (Refusal refusal)
        {
            return Reply.Failure(refusal);
        }
        catch (SqliteException full) when (full.SqliteErrorCode == SqliteFull)
        {
            logError($"The server could not store {path}: {full.Message}");
            return Reply.Failure(new Refusal(ErrorCode.DiskFull));
        }
        catch (Exception failure)
        {
            // A request that overlaps the shutdown finds the database closed, which is nobody's fault.
            if (failure is not ObjectDisposedException)
            {
                logError($"The server failed on {path}: {failure}");
            }

            return Reply.Failure(new Refusal(ErrorCode.General));
        }
    }
}
