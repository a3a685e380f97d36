/*
 * Logs in to the backend's socket service with a session fetched from its game service over HTTP.
 * A login with a wrong token is turned down, and a second good login makes the server send a frame
 * to the first connection. Answers are compared byte by byte.
 */
using System.Net.Sockets;
using System.Text;
using Net.Tests.Sockets;
using TestSupport;

namespace Net.Tests.Servers;

public sealed class SocketServiceTests
{
    [Fact]
    public void ALoginNeedsItsTokenAndTellsAnEarlierConnectionToLeave()
    {
        using var backend = new BackendProcess();
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{backend.AddressOf("game")}/SessionRequest");
        request.Headers.Add("Device-Id", "phone");
        request.Headers.Add("Protocol-Version", "1");
        using var session = new MemoryStream();
        http.Send(request, TestContext.Current.CancellationToken).Content.CopyTo(session, null, TestContext.Current.CancellationToken);

        // A session and a login have the same two fields, the token last.
        byte[] login = SocketRig.Frame(1, session.ToArray());
        byte[] welcome = [.. SocketRig.Frame(2, 8, 1), .. SocketRig.Frame(7, [0x12, 7, .. Encoding.ASCII.GetBytes("welcome")])];
        // Only the last byte of the token is changed, so the frame is well formed and the token
        // alone can be the reason for the empty answer.
        using var forger = LogIn([.. login[..^1], (byte)'?'], SocketRig.Frame(2));
        using var first = LogIn(login, welcome);
        using var second = LogIn(login, welcome);
        // LogIn returns only after its answer has been read, so the second login is complete by
        // now and this frame is the next thing the first connection gets.
        Expect(first, SocketRig.Frame(8));

        TcpClient LogIn(byte[] frame, byte[] answer)
        {
            var client = new TcpClient("127.0.0.1", new Uri(backend.AddressOf("socket")).Port) { ReceiveTimeout = 60_000 };
            client.GetStream().Write(frame);
            Expect(client, answer);
            return client;
        }

        // ReadBytes waits for the full count or the end of the stream. The receive timeout set in
        // LogIn turns a missing answer into a failure instead of a hang.
        static void Expect(TcpClient client, byte[] bytes) => Assert.Equal(bytes, new BinaryReader(client.GetStream()).ReadBytes(bytes.Length));
    }
}
