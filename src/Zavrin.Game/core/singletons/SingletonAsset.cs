using Zavrin.Engine.Locals;
using Zavrin.Engine.Logging;

namespace Zavrin.Common;

/// <summary>A data asset of which exactly one is loaded; <see cref="Instance"/> finds and caches it.</summary>
public abstract class SingletonAsset<T> : DataAsset where T : SingletonAsset<T>
{
    private static readonly RuntimeLocal<T?> InstanceSlot = new();

    /// <summary>The one loaded T, or null (with an error logged) when none or several are loaded.</summary>
    public static T? Instance
    {
        get
        {
            if (InstanceSlot.Value is not null && DataAssets.Contains(InstanceSlot.Value))
                return InstanceSlot.Value;
            InstanceSlot.Value = null;
            var found = DataAssets.FindAll<T>();
            if (found.Count != 1)
            {
                var problem = found.Count == 0 ? "Results length is 0 of " : "Results length is greater than 1 of ";
                EngineLog.Error($"{nameof(SingletonAsset<T>)}: {problem}{typeof(T).FullName}");
                return null;
            }
            InstanceSlot.Value = found[0];
            return InstanceSlot.Value;
        }
    }
}
