/*
 * Sends offer fetches and reports while the calling thread waits for the answer. SendGet and
 * SendPost build a request and pass it to Send, which returns the body text or null. A text then
 * goes through SmallAdWWW.ParseCallBack, so both senders share one reply handling, and null ends
 * the call without a callback.
 */
using System.Text;

namespace Game.Platform;

/// <summary>A synchronous sender with the same endpoints as <see cref="SmallAdWWW"/>; nothing calls it.</summary>
public sealed class GL_ServerCommunication
{
    private readonly SmallAdMgr manager;

    public GL_ServerCommunication(SmallAdMgr manager) => this.manager = manager;

    /// <summary>
    /// Both values are escaped, so an '&amp;' in one travels as %26 and cannot start another query
    /// field.
    /// </summary>
    public void SendGet(WA_Offer offer)
    {
        string url = manager.BaseUrl + SmallAdAddress.Endpoint(EPostType.FetchAD)
            + "?package_name=" + Uri.EscapeDataString(offer.package_name) + "&platform=" + Uri.EscapeDataString(offer.platform);
        Log.Info(url);
        if (Send(new HttpRequestMessage(HttpMethod.Get, url)) is { } text) manager.m_SmallAdWWW.ParseCallBack(text, EPostType.FetchAD);
    }

    public void SendPost(EPostType type, string postDataJson)
    {
        // Only Impression and Click get past this: an offer fetch is a GET, and the other kinds
        // have an empty endpoint.
        if (type == EPostType.FetchAD || SmallAdAddress.Endpoint(type).Length == 0) return;
        var request = new HttpRequestMessage(HttpMethod.Post, manager.BaseUrl + SmallAdAddress.Endpoint(type))
        {
            Content = new StringContent(postDataJson, Encoding.UTF8, "application/json"),
        };
        if (Send(request) is { } text) manager.m_SmallAdWWW.ParseCallBack(text, type);
    }

    /// <summary>
    /// Takes ownership of the request and disposes it on every path.
    /// </summary>
    private static string? Send(HttpRequestMessage request)
    {
        using (request)
        {
            if (!SmallAdAddress.IsWebAddress(request.RequestUri?.ToString()))
            {
                Log.Warning($"SmallAd: refused to request '{request.RequestUri}'");
                return null;
            }
            try
            {
                using var response = SmallAdWWW.Http.Send(request);
                // Blocking here does not deadlock on the caller's context, because Read awaits
                // with ConfigureAwait(false).
                var reply = SmallAdWWW.Read(response).GetAwaiter().GetResult();
                if (!reply.Failed) return reply.Text;
                Log.Info("SmallAd Error - " + reply.Error);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
            {
                Log.Info("SmallAd Error - " + e.Message);
            }
            return null;
        }
    }
}
