using Microsoft.AspNetCore.Http;

namespace Lumivor.Server.Api;

/// <summary>Refuses a request: what it wrote is rolled back, and the client gets the status and the message.</summary>
sealed class ApiException(string message, int status = StatusCodes.Status400BadRequest) : Exception(message)
{
    public int Status => status;
}
