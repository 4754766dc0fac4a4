/*
 * Sends the client's web requests and routes their replies. SendGet, SendPost and Get check the
 * address and start a task, which Track stores beside its callback. Update polls that list and
 * runs the callback of each finished task; for offers and reports this is Handle, which passes the
 * text to GL_WindowAD through ParseCallBack. Transport errors and bad statuses travel as a
 * SmallAdReply with Error set, so callbacks must test Failed first.
 */
using System.Text;

namespace Game.Platform;

/// <summary>
/// The asynchronous sender of the cross-promotion client. Requests run off the main thread; their
/// replies are handed back in a later frame's Update, so every callback runs on the main thread.
/// Only http(s) addresses are requested; bodies go out and come back as UTF-8 (or the reply's charset).
/// </summary>
public sealed class SmallAdWWW : Component
{
    /// <summary>
    /// 64 * 1024 * 1024 is 67,108,864 bytes. A longer body makes the request fail and arrives as an
    /// error reply.
    /// </summary>
    public const int MaxReplyBytes = 64 * 1024 * 1024;
    /// <summary>
    /// Shared with GL_ServerCommunication, so a change to the timeout or size limit affects both
    /// senders.
    /// </summary>
    internal static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(15), MaxResponseContentBufferSize = MaxReplyBytes };

    /// <summary>
    /// Has no lock: Track must be called on the thread that runs Update.
    /// </summary>
    private readonly List<(Task<SmallAdReply> task, Action<SmallAdReply> done)> pending = new();

    /// <summary>
    /// SmallAdMgr sets this right after adding the component; SendGet, SendPost and ParseCallBack
    /// need it.
    /// </summary>
    [NonSerializedState] public SmallAdMgr? m_SmallAdMgr;

    /// <summary>Requests not answered yet.</summary>
    public int PendingCount => pending.Count;

    public void SendGet(WA_Offer offer)
    {
        string url = m_SmallAdMgr!.BaseUrl + SmallAdAddress.Endpoint(EPostType.FetchAD)
            + "?package_name=" + Uri.EscapeDataString(offer.package_name) + "&platform=" + Uri.EscapeDataString(offer.platform);
        Log.Info(url);
        Get(url, reply => Handle(reply, EPostType.FetchAD));
    }

    public void SendPost(EPostType type, string postDataJson)
    {
        // Leaves Impression and Click; the offer fetch goes through SendGet.
        if (type == EPostType.FetchAD || SmallAdAddress.Endpoint(type).Length == 0)
        {
            Log.Warning("SmallAd: no post for " + type);
            return;
        }
        string url = m_SmallAdMgr!.BaseUrl + SmallAdAddress.Endpoint(type);
        if (!Refused(url)) Track(PostAsync(url, postDataJson), reply => Handle(reply, type));
    }

    /// <summary>A GET whose reply reaches <paramref name="done"/> on the main thread.</summary>
    public void Get(string url, Action<SmallAdReply> done)
    {
        // A refused address is only logged: nothing is tracked, so the callback never runs.
        if (!Refused(url)) Track(GetAsync(url), done);
    }

    public void ParseCallBack(string str, EPostType type)
    {
        var windowAd = m_SmallAdMgr!.m_WindowAD;
        if (type == EPostType.FetchAD) windowAd.CB_FetchAD(str);
        else windowAd.CB_Report(str, type);
    }

    protected override void Update()
    {
        // Count is read again on each pass because a callback may add a request, as an offer reply
        // does when it starts the video download.
        for (int i = 0; i < pending.Count; i++)
        {
            var (task, done) = pending[i];
            if (!task.IsCompleted) continue;
            // Removed before the callback runs, so a callback that throws is not repeated next
            // frame. Stepping i back keeps the next entry from being skipped: with [A, B] and A
            // finished, i goes 0, -1, then 0 again, where B now stands.
            pending.RemoveAt(i--);
            // The task has completed, so Result does not block the frame.
            done(task.Result);
        }
    }

    private void Handle(SmallAdReply reply, EPostType type)
    {
        if (reply.Failed)
        {
            Log.Info("SmallAd Error - " + reply.Error);
            return;
        }
        Log.Info(reply.Text ?? "");
        ParseCallBack(reply.Text ?? "", type);
    }

    private static bool Refused(string url)
    {
        if (SmallAdAddress.IsWebAddress(url)) return false;
        Log.Warning($"SmallAd: refused to request '{url}': only http and https addresses are used.");
        return true;
    }

    private void Track(Task<SmallAdReply> task, Action<SmallAdReply> done) => pending.Add((task, done));

    private static async Task<SmallAdReply> GetAsync(string url)
    {
        try
        {
            // ConfigureAwait(false) lets the rest run off the main thread, so no game state may be
            // touched from here on.
            using var response = await Http.GetAsync(url).ConfigureAwait(false);
            return await Read(response).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            // A timeout arrives as TaskCanceledException and becomes an ordinary error reply, like
            // a failed connection.
            return new SmallAdReply(null, null, e.Message);
        }
    }

    private static async Task<SmallAdReply> PostAsync(string url, string json)
    {
        try
        {
            using var content = new StringContent(json, Encoding.UTF8, "application/json");
            using var response = await Http.PostAsync(url, content).ConfigureAwait(false);
            return await Read(response).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return new SmallAdReply(null, null, e.Message);
        }
    }

    internal static async Task<SmallAdReply> Read(HttpResponseMessage response)
    {
        // An error status, such as 404, is turned into an error text and its body is not read.
        if (!response.IsSuccessStatusCode) return new SmallAdReply(null, null, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        // Both forms are filled: the offer and report handlers use the text, the video download
        // the bytes.
        return new SmallAdReply(Decode(bytes, response.Content.Headers.ContentType?.CharSet), bytes, null);
    }

    /// <summary>The reply's own charset when it names one we know, else UTF-8.</summary>
    internal static string Decode(byte[] bytes, string? charset)
    {
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            // Charset values may be quoted, so "utf-8" with its quotes is trimmed first. An
            // unknown name throws before the assignment, which leaves UTF-8 in place.
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { }
        }
        return encoding.GetString(bytes);
    }
}
