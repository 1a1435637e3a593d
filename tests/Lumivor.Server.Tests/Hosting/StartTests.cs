/*
 * Checks a server start that fails because of its state folder, and the reading of the command
 * line into a listen address.
 */
namespace Lumivor.Server.Tests.Hosting;

public sealed class StartTests
{
    [Fact]
    public async Task AServerThatCannotStartSaysWhyAndLeavesNobodyWaiting()
    {
        // A file already has the name given as the state folder, so no folder can be made there.
        var fileInTheWay = Path.GetTempFileName();
        var faults = new List<string>();
        using var server = EmbeddedServer.Start(new(fileInTheWay) { ReportFault = faults.Add });

        // A port that is being let go may refuse the connection or drop it.
        var refused = await Record.ExceptionAsync(() => TestServer.Http.GetAsync(server.Url));
        Assert.True(refused is HttpRequestException or System.Net.Sockets.SocketException, $"{refused}");
        // Ready has to end in an exception, or whoever awaits it would hang.
        await Assert.ThrowsAnyAsync<IOException>(() => server.Ready);

        // One fault is expected, and it must name the path in the way.
        Assert.Contains(fileInTheWay, Assert.Single(faults));
        File.Delete(fileInTheWay);
    }

    /// <summary>
    /// A null address means that Parse returned null for the arguments.
    /// </summary>
    [Theory]
    [InlineData("", "127.0.0.1:5080")]
    [InlineData("--state here --listen=0.0.0.0:81", "0.0.0.0:81")]
    [InlineData("--listen everywhere", null)]
    [InlineData("--listen", null)]
    [InlineData("--port 81", null)]
    [InlineData("--state=", null)]
    public void ItListensOnLoopbackUnlessToldOtherwise(string commandLine, string? address) =>
        Assert.Equal(
            address,
            Program.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries))?.Address.ToString()
        );
}
