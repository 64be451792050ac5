namespace Quillora.Client.SignIn;

/// <summary>The social sign-in for a server that names the session at the top of its reply. No scene offers it.</summary>
public class EmailLoginHandler : FacebookLoginHandler
{
    protected override string? SessionIdOf(JsonNode? response) => response.Text("sessionId");
}
