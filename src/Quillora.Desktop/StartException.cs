namespace Quillora.Desktop;

/// <summary>The game cannot start. The message is one line meant for the user.</summary>
internal sealed class StartException(string message, Exception? cause = null) : Exception(message, cause);
