namespace Zavrin.Engine.Tests;

/// <summary>A fresh headless runtime per test.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    public virtual void Dispose() => Host.Dispose();
}
