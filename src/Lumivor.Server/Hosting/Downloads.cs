/*
 * Finds the file for a request path and streams it to the client. Find compares the path with the
 * current packs first and then asks the media index; null means that there is nothing to fetch.
 */
using Lumivor.Server.Packs;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;

namespace Lumivor.Server.Hosting;

/// <summary>The files that can be fetched: the packs, and the media in the live and the development layout.</summary>
sealed class Downloads(BuiltContent content)
{
    public const string PackFolder = "packs";

    const string LivePrefix = "Tarnic/";

    static readonly FileExtensionContentTypeProvider ContentTypes = new();

    /// <summary>
    /// A pack's address leaves out its build folder, as in "packs/de.zip", so it stays the same
    /// from build to build.
    /// </summary>
    public string? Find(string path) =>
        content.Packs.FirstOrDefault(pack => path == $"{PackFolder}/{Path.GetFileName(pack.ZipPath)}")?.ZipPath
        ?? content.Media.Find(path.StartsWith(LivePrefix, StringComparison.Ordinal) ? path[LivePrefix.Length..] : path);

    public static async Task Send(HttpContext http, string file)
    {
        await using var source = File.OpenRead(file);
        http.Response.ContentType = ContentTypes.TryGetContentType(file, out var type)
            ? type
            : "application/octet-stream";
        // The length is a header, so it must be set before the first bytes go out.
        http.Response.ContentLength = source.Length;
        await source.CopyToAsync(http.Response.Body, http.RequestAborted);
    }
}
