using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin;

/// <summary>The walking bots' user records.</summary>
public class BotInfoCollection : DataAsset
{
    public List<UserModel> RuntimeList { get; set; } = new();

    public Action? OnChange { get; set; }

    public List<UserModel>? GetCurrent() => RuntimeList;

    /// <summary>
    /// The bots that may play beside a child of this name: none carries it, since "Minh VS Minh" reads as playing
    /// oneself. Names match trimmed and in any case.
    /// </summary>
    public List<UserModel> Besides(string? displayName) =>
        RuntimeList.Where(bot => !string.Equals(bot.DisplayName?.Trim(), displayName?.Trim(), StringComparison.OrdinalIgnoreCase)).ToList();

    public void Replace(List<UserModel> bots)
    {
        RuntimeList = bots;
        OnChange?.Invoke();
    }
}
