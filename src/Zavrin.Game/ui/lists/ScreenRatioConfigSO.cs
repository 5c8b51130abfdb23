using Zavrin.Common;

namespace Zavrin;

/// <summary>A screen size in pixels.</summary>
public class ScreenRatioSO : DataAsset
{
    public int Width;
    public int Height;
}

/// <summary>A value meant for one screen size.</summary>
[Serializable]
public class ScreenConfigData<T>
{
    public ScreenRatioSO? ScreenConfig;
    public T Value = default!;
}

/// <summary>Values picked by the exact screen size; there is no nearest match.</summary>
public class ScreenRatioConfigSO<T> : DataAsset
{
    public List<ScreenConfigData<T>> Data = new();

    /// <summary>The first entry for exactly this size, in list order.</summary>
    public bool TryGetValue(int width, int height, out ScreenConfigData<T>? config)
    {
        config = Data.Find(d => d.ScreenConfig is { } size && size.Width == width && size.Height == height);
        return config is not null;
    }
}

/// <summary>Floats by screen size, with a value for every size the table does not name.</summary>
public class ScreenRatioConfigFloatSO : ScreenRatioConfigSO<float>
{
    public float DefaultSize = 7.5f;

    /// <summary>The entry of exactly this size, or <see cref="DefaultSize"/>.</summary>
    public float ValueFor(int width, int height) => TryGetValue(width, height, out var config) ? config!.Value : DefaultSize;
}
