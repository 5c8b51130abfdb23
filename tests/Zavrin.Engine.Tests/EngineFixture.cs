using Zavrin.Engine.Hosting;
using Zavrin.Engine.Storage;
using Zavrin.Engine.Tests.Storage;

namespace Zavrin.Engine.Tests;

/// <summary>A fresh headless runtime per test, with its own data folder so nothing reaches the user's.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly TempFolder _data = new();

    protected EngineTest()
    {
        DataFolder.Use(_data.Path);
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    protected string DataPath => _data.Path;

    public virtual void Dispose()
    {
        Host.Dispose();
        DataFolder.Use(null);
        _data.Dispose();
    }
}
