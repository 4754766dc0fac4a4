namespace Game.Platform;

/// <summary>
/// Downloads the offer's video into the data folder. The bytes are only written to a file of our
/// own naming; nothing downloaded is ever opened or run here.
/// </summary>
public sealed class GL_DownloadLogic
{
    public string _filePath = "";
    private readonly SmallAdMgr manager;

    public GL_DownloadLogic(SmallAdMgr manager) => this.manager = manager;

    /// <summary>The file inside the data folder (none without one); a name with folders or odd characters is reduced to a plain name.</summary>
    public void Init(string fileName)
    {
        string? folder = Engine.Platform.PersistentDataPath;
        _filePath = folder is null ? "" : Path.Combine(folder, SmallAdAddress.SafeFileName(fileName));
    }

    public void DownloadVideo(string path, WA_CB_Offer offer)
    {
        if (_filePath.Length == 0)
        {
            Log.Warning("SmallAd: no data folder, so the video is not downloaded.");
            return;
        }
        manager.m_SmallAdWWW.Get(path, reply =>
        {
            if (reply.Failed || reply.Bytes is null)
            {
                Log.Info(reply.Error ?? "SmallAd: empty video");
                return;
            }
            Log.Info("~~~广告视频下载成功");
            try { File.WriteAllBytes(_filePath, reply.Bytes); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"SmallAd: the video could not be written to {_filePath}: {e.Message}");
                return;
            }
            manager._windowsADIdentifier = offer.offer_id;
            manager.m_WindowAD.UseNetworkOffer(offer, _filePath);
        });
    }
}
