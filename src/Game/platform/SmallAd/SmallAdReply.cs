namespace Game.Platform;

/// <summary>The outcome of one request: the body (as text and bytes), or the transport error.</summary>
public sealed record SmallAdReply(string? Text, byte[]? Bytes, string? Error)
{
    public bool Failed => Error is not null;
}
