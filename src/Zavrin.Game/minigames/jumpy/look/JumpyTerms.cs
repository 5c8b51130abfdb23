/*
 * Looks up Jumpy's texts on each read, with the property's own name as the key, so renaming a
 * property changes its key.
 */
namespace Zavrin.MiniGame.Jumpy;

/// <summary>Jumpy's own words (the "minigames" term tables).</summary>
public static class JumpyTerms
{
    public static string JUMPY_title => TextTerms.Localize(nameof(JUMPY_title));

    public static string JUMPY_intro => TextTerms.Localize(nameof(JUMPY_intro));

    public static string JUMPY_start => TextTerms.Localize(nameof(JUMPY_start));

    public static string JUMPY_jump => TextTerms.Localize(nameof(JUMPY_jump));
}
