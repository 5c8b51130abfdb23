using Zavrin.Common;

namespace Zavrin;

/// <summary>Loading tips in one language, one line each, shown as they stand.</summary>
public class TipsConfig : DataAsset
{
    public List<string> Keys = new();
}
