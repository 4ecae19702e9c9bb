/*
 * Checks that HttpWebRequests gives up on a backend that stalls or sends too much, and still
 * accepts a reply that just fits. ServeOnceAsync plays the backend on a raw TCP socket, which
 * allows broken replies that a normal web server would not send. The test starts it, posts one
 * form with a half-second timeout, compares the outcome with the expected failure text, and
 * finally waits for the serving task to end.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Miravendol.Game.Online;
using Miravendol.Game.Tests.Core;

namespace Miravendol.Game.Tests.Online;

/// <summary>The game's web client against backends that never answer or answer far too much.</summary>
public class HttpWebRequestsTests
{
    public enum Backend
    {
        NeverAnswers,
        HeadersThenSilence,
        HugeReplyWithLength,
        HugeReplyChunked,
        ReplyOfExactlyTheCap,
    }

    /// <summary>
    /// A null failure means the request must succeed. The last case marks the limit as inclusive: a
    /// reply of exactly MaxReplyBytes passes.
    /// </summary>
    [Theory]
    [InlineData(Backend.NeverAnswers, "no reply within 0.5 s")]
    [InlineData(Backend.HeadersThenSilence, "no reply within 0.5 s")]
    [InlineData(Backend.HugeReplyWithLength, "reply over 64 KB")]
    [InlineData(Backend.HugeReplyChunked, "reply over 64 KB")]
    [InlineData(Backend.ReplyOfExactlyTheCap, null)]
    public async Task A_request_ends_with_a_failure_instead_of_waiting_or_reading_without_end(Backend backend, string? failure)
    {
        // Port 0 lets the system pick a free port, which can be read from LocalEndpoint only after
        // Start.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Not awaited yet, because it must be accepting while the request below is sent. Awaiting
        // it at the end brings up any exception other than the IOException it swallows.
        var serving = ServeOnceAsync(listener, backend);
        using var web = new HttpWebRequests(new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/"), timeout: TimeSpan.FromSeconds(0.5));
        using var log = new LogCapture();

        // The outer ten seconds turn a client whose own timeout fails into a failed test instead
        // of a hanging run.
        var reply = await web.PostFormAsync("/DataBase_Miravendol/myDB_Miravendol_Jadval2.php", [new("avatar", "1")]).WaitAsync(TimeSpan.FromSeconds(10));

        if (failure is null)
        {
            Assert.True(reply.Succeeded, reply.Error);
            // The body is all 'x', one byte per character in UTF-8, so the text length equals the
            // byte count.
            Assert.Equal(HttpWebRequests.MaxReplyBytes, reply.Text.Length);
        }
        else
        {
            Assert.False(reply.Succeeded);
            Assert.Equal(failure, reply.Error);
            Assert.Contains(log.Lines, l => l.Level == Runtime.Diagnostics.LogLevel.Warning && l.Message.Contains(failure));
        }
        listener.Stop();
        await serving.WaitAsync(TimeSpan.FromSeconds(10));
    }

    private static async Task ServeOnceAsync(TcpListener listener, Backend backend)
    {
        using var client = await listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        await ReadHeadersAsync(stream);
        const string head = "HTTP/1.1 200 OK\r\nContent-Type: text/plain; charset=utf-8\r\n";
        try
        {
            switch (backend)
            {
                case Backend.NeverAnswers:
                    // Two seconds is four times the client's timeout, so the client has to give up
                    // first.
                    await Task.Delay(2000);
                    break;
                case Backend.HeadersThenSilence:
                    // Ten bytes are promised and two sent, so the client has its headers but waits
                    // for the other eight.
                    await Write(stream, head + "Content-Length: 10\r\n\r\n12");
                    await Task.Delay(2000);
                    break;
                case Backend.HugeReplyWithLength:
                    await Write(stream, head + $"Content-Length: {300 * 1024}\r\n\r\n");
                    await stream.WriteAsync(new byte[300 * 1024].Select(_ => (byte)'x').ToArray());
                    break;
                case Backend.HugeReplyChunked:
                    await Write(stream, head + "Transfer-Encoding: chunked\r\n\r\n");
                    // Chunk sizes are hexadecimal: 400 is 1024 bytes, so 300 chunks make 307,200.
                    // No total is announced, so the client can notice the excess only by counting
                    // as it reads.
                    for (var i = 0; i < 300; i++)
                        await Write(stream, "400\r\n" + new string('x', 1024) + "\r\n");
                    await Write(stream, "0\r\n\r\n");
                    break;
                case Backend.ReplyOfExactlyTheCap:
                    await Write(stream, head + $"Content-Length: {HttpWebRequests.MaxReplyBytes}\r\n\r\n" + new string('x', HttpWebRequests.MaxReplyBytes));
                    break;
            }
        }
        catch (IOException)
        {
            // The client gave up reading, as it should.
        }
    }

    private static Task Write(NetworkStream stream, string text) => stream.WriteAsync(Encoding.ASCII.GetBytes(text)).AsTask();

    private static async Task ReadHeadersAsync(NetworkStream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        // The blank line that ends the headers may be split over two reads, so the search covers
        // everything received so far.
        while (!seen.ToString().Contains("\r\n\r\n"))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) return;
            seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }
}
