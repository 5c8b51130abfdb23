namespace Zavrin.Login.Profile;

/// <summary>The profile character's loader of look parts, one id after another; the look itself is the dresser's.</summary>
public sealed class ProfileSkinLoader : BaseSkin
{
    public override void InitSkin(List<string>? skinIds)
    {
        foreach (var id in skinIds ?? [])
            LoadSkin(id);
    }
}
