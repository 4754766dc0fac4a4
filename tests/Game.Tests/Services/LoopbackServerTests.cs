using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Services;

public class LoopbackServerTests
{
    /// <summary>
    /// A test can end while the game's last report is still on its way (a panel posts its impression
    /// as it opens): closing the server then must not fail the test. The request here stops halfway
    /// through its body, so the server is still answering it when it closes.
    /// </summary>
    [Fact]
    public void ClosingWhileARequestIsBeingAnsweredStopsCleanly()
    {
        var server = new LoopbackServer();
        var address = new Uri(server.BaseUrl);
        using var client = new TcpClient();
        client.Connect(address.Host, address.Port);
        var stream = client.GetStream();
        stream.Write(Encoding.ASCII.GetBytes($"POST /v1/impression HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Length: 100\r\n\r\n{{\"offer_id\":"));
        stream.Flush();
        Thread.Sleep(200); // lets the server take the request up

        server.Dispose();
    }
}
