namespace Quillora.LocalServer;

/// <summary>Ends a request with an error code and undoes whatever it had changed.</summary>
public sealed class Refusal(ErrorCode code) : Exception($"Refused with {code}.")
{
    public ErrorCode Code { get; } = code;

    /// <summary>The operation of the e-mail form, which picks its message by this and the code.</summary>
    public string? Tag { get; init; }

    public static void Unless(bool condition, ErrorCode code)
    {
        if (!condition)
        {
            throw new Refusal(code);
        }
    }
}
