using System.Net;
using System.Text.Json;
using Quillora.LocalServer;

namespace Quillora.Tests.LocalServer;

/// <summary>Talks to a server over plain HTTP as one player, and looks at that player's records.</summary>
public sealed record Caller(GameServer Server, string Id, string Token)
{
    public static HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    public Player Player => Server.Players.Read(Id);

    public PlayerRecord Record => Player.Record;

    /// <summary>All the player's records as text, to see that nothing changed.</summary>
    public string Snapshot => JsonSerializer.Serialize(Record);

    public void Edit(Action<Player> edit) => Server.Players.Edit(Id, edit);

    public T Edit<T>(Func<Player, T> edit) => Server.Players.Edit(Id, edit);

    public Task<JsonNode> Post(string path, params (string Name, object Value)[] fields) =>
        Post(path, new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, $"{field.Value}"))));

    public async Task<JsonNode> Post(string path, HttpContent body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Server.GameUrl + path) { Content = body };
        request.Headers.Add("X-Qlr-Token", Token);
        using var response = await Http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return Assert.IsType<JsonObject>(JsonNode.Parse(await response.Content.ReadAsStringAsync()));
    }

    public async Task<JsonNode> Succeed(string path, params (string Name, object Value)[] fields)
    {
        var reply = await Post(path, fields);
        Assert.True(reply.Number("success") > 0 && !reply.AsObject().ContainsKey("error"), $"{path} gave {reply.ToJsonString()}");
        return reply;
    }

    /// <summary>Sends a request that must fail and gives its code.</summary>
    public async Task<long> Fail(string path, params (string Name, object Value)[] fields)
    {
        var reply = await Post(path, fields);
        Assert.Equal(0, reply.Number("success"));
        return reply.Number("error");
    }

    /// <summary>The elements of the array that an endpoint without fields answers with.</summary>
    public async Task<JsonNode[]> List(string path, string member) => (await Succeed(path)).Rows(member);
}
