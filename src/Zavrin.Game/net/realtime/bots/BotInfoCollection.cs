using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin;

/// <summary>The walking bots' user records.</summary>
public class BotInfoCollection : DataAsset
{
    public List<UserModel> RuntimeList { get; set; } = new();

    public Action? OnChange { get; set; }

    public List<UserModel>? GetCurrent() => RuntimeList;

    public void Replace(List<UserModel> bots)
    {
        RuntimeList = bots;
        OnChange?.Invoke();
    }
}
