/*
 * Checks over HTTP which files the server hands out and which it answers with 404. Each test has
 * its own server, whose content folder holds one medium under media and one file beside it, and
 * the paths go out exactly as written, so the server itself has to deal with dots and escapes.
 */
using System.Net;

namespace Lumivor.Server.Tests.Hosting;

public sealed class DownloadTests : IDisposable
{
    /// <summary>
    /// secret.jpg lies in the content folder but outside media, so a path that climbs out would
    /// meet a file that exists.
    /// </summary>
    readonly TestServer server = new(("media/picture/große probe.jpg", "pixels"), ("secret.jpg", "secret"));

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task AMediumIsServedInBothLayouts()
    {
        foreach (var mediaBase in new[] { "", "/", "Tarnic/", "Tarnic//" })
        {
            using var response = await server.Get(mediaBase + "backgroundloads/picture/en/ep2/gro%C3%9Fe%20probe.jpg");

            Assert.Equal("pixels", await response.Content.ReadAsStringAsync());
            Assert.Equal("image/jpeg", response.Content.Headers.ContentType?.MediaType);
        }
    }

    [Fact]
    public async Task NothingButMediaAndPacksCanBeFetched()
    {
        string[] paths =
        [
            "",
            "backgroundloads/picture/en/ep2/missing.jpg",
            "backgroundloads/picture",
            "../secret.jpg",
            "Tarnic/picture/../../secret.jpg",
            "picture/%2E%2E/%2E%2E/secret.jpg",
            "picture/..%2F..%2Fsecret.jpg",
            "picture/..%5C..%5Csecret.jpg",
            Path.Combine(server.Options.ContentFolder, "secret.jpg"),
            "packs/manifest.json",
            "packs/..%2Fstate.sqlite",
        ];
        foreach (var path in paths)
        {
            using var response = await server.Get(path);
            // Comparing the path along with the status makes a failure name the path that caused
            // it.
            Assert.Equal((path, HttpStatusCode.NotFound), (path, response.StatusCode));
        }
    }
}
