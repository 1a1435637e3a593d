using System.Net;
using System.Reflection;
using System.Text.RegularExpressions;
using Lumivor.Drive;

namespace Lumivor.Game.Tests.App;

public sealed class EndpointTests
{
    // The two sides share no code, so only this notices a path that one of them spells differently.
    [Fact]
    public async Task TheServerAnswersEveryPathThatTheGameCalls()
    {
        var paths = typeof(LumivorGame)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => field.IsLiteral)
            .Select(field => $"{field.GetRawConstantValue()}")
            .Where(text => Regex.IsMatch(text, @"^/?[a-z]\w*(/[a-z]\w*)+$"))
            .ToHashSet();
        Assert.True(paths.Count == 28, string.Join(' ', paths));

        var folder = Directory.CreateTempSubdirectory("lumivor-");
        using (var server = GameDriver.StartServer(folder.FullName))
        using (var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }))
            foreach (var path in paths)
            {
                // An endpoint refuses the empty envelope; any other address is not found.
                using var reply = await http.PostAsync($"{server.Url}/{path}", new StringContent(""));
                Assert.Equal((path, HttpStatusCode.BadRequest), (path, reply.StatusCode));
            }
        folder.Delete(recursive: true);
    }
}
