using Lumivor.Server.Tests.Support;

namespace Lumivor.Server.Tests.Areas;

public sealed class CodesTests
{
    [Theory]
    [InlineData("1887", false)]
    [InlineData("338000", true)]
    public async Task OnlyARepeatableCodeWorksTwiceOnOneDevice(string code, bool repeatable)
    {
        using var server = new TestServer();

        Assert.Equal((true, repeatable, true), (await Check("one"), await Check("one"), await Check("other")));

        async Task<bool?> Check(string device) =>
            (bool?)(await server.Call("promotioncodes/checkCode", new { code }, device))["success"];
    }
}
