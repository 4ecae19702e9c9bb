using System.Net;

namespace Miravendol.Server.Tests.Support;

/// <summary>What the backend answered: status, whole body and the install secret header if any.</summary>
public sealed record Reply(HttpStatusCode Status, string Body, string? Secret);
