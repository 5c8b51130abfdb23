using System.Net;
using Zavrin.Common;

namespace Zavrin.API;

/// <summary>The client's status of an HTTP reply.</summary>
public static class HttpStatusCodeWrapper
{
    public static HttpCode GetHttpCode(HttpStatusCode status) => (HttpCode)(int)status;
}
