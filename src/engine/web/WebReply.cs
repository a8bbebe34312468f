namespace Velmora.Engine;

/// <summary>What came of a request: the server's status and body, or status 0 and why there was no answer.</summary>
public sealed record WebReply(int Status, string Text = "", string? Failure = null)
{
    public static WebReply Failed(string why) => new(0, "", why);
}
