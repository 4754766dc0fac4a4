namespace Game.Platform;

/// <summary>The identity of the device and the application that the cross-promotion client reports.</summary>
public sealed class SystemData
{
    public const string PackageName = "com.tinytroubles.game";

    private static SystemData? instance;
    public static SystemData Instanced => instance ??= new SystemData();

    public string m_PackageName = PackageName;
    public string m_AppVersion = TolvikSdk.AppVersion;
    public string m_SystemVersion = Environment.OSVersion.VersionString;
    public int m_DevicesId;
}
