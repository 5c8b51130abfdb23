using Zavrin.Common;

namespace Zavrin;

/// <summary>The main realtime connection's state.</summary>
public class TcpInitialized : Singleton<TcpInitialized>
{
    /// <summary>Whether the connection has completed its identification.</summary>
    public bool IsIdentifySuccess { get; set; }
}
