using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Quillora.Harness;

/// <summary>What the client gets in place of the server's own reply. The function is given a way to ask the real server.</summary>
public sealed record Reply(Func<Func<byte[]>, Task<HttpResponseMessage>> Answer)
{
    /// <summary>The server cannot be reached.</summary>
    public static Reply None { get; } = new(_ => Task.FromException<HttpResponseMessage>(new HttpRequestException("Connection refused.")));

    /// <summary>The server does the work, but its reply never arrives.</summary>
    public static Reply Lost { get; } = new(server =>
    {
        server();
        return None.Answer(server);
    });

    public static Reply NotFound { get; } = new(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound)));

    /// <summary>Only the first half of the real reply.</summary>
    public static Reply CutOff { get; } = new(server =>
    {
        var whole = server();
        return Ok(whole[..(whole.Length / 2)]);
    });

    /// <summary>The real reply. The action runs once the server has done its work.</summary>
    public static Reply Observed(Action afterwards) => new(server =>
    {
        var whole = server();
        afterwards();
        return Ok(whole);
    });

    public static Reply Body(string text) => new(_ => Ok(Encoding.UTF8.GetBytes(text)));

    public static Reply Error(int code) => Body($$"""{"success":0,"error":{{code}}}""");

    /// <summary>The real reply, changed on its way.</summary>
    public static Reply Edited(Action<JsonNode> edit) => new(server =>
    {
        var json = JsonNode.Parse(server())!;
        edit(json);
        return Body(json.Write()).Answer(server);
    });

    internal static Task<HttpResponseMessage> Ok(byte[] body) =>
        Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) });
}
