namespace Quillora.Client.SignIn;

/// <summary>The sign-in meant for the hidden Google button. It takes the same road as <see cref="EmailLoginHandler"/>.</summary>
public sealed class GoogleLoginHandler : EmailLoginHandler;
