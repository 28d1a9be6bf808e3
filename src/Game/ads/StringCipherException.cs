namespace OrvAdSdk;

/// <summary>An enciphered text that cannot be read back: not Base64, too short, another pass phrase or
/// damaged. The message says which, and never carries the pass phrase.</summary>
public sealed class StringCipherException : Exception
{
    public StringCipherException(string message) : base(message) { }

    public StringCipherException(string message, Exception inner) : base(message, inner) { }
}
