using Zavrin.Engine.Tests;
using Zavrin.Engine.Tests.Storage;

namespace Zavrin.ContentBuilding.Tests;

/// <summary>A test that builds generated content from a sources folder into a pack folder, both removed afterwards.</summary>
public abstract class GeneratedSceneTest : EngineTest
{
    protected TempFolder Sources { get; } = new();

    protected TempFolder Pack { get; } = new();

    public override void Dispose()
    {
        Sources.Dispose();
        Pack.Dispose();
        base.Dispose();
    }
}
