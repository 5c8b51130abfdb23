namespace Zavrin.Engine.Localization;

/// <summary>A language of the term tables: its code ("vi", "en-US") and its display name ("English (United States)").</summary>
public sealed record Language(string Code, string Name)
{
    /// <summary>The code without its region: "en" for "en-US".</summary>
    public string BaseCode => Code.Split('-', 2)[0];

    /// <summary>True for its name or code, case ignored; a code also matches with its region left out on either side.</summary>
    public bool Matches(string nameOrCode)
    {
        if (string.Equals(nameOrCode, Name, StringComparison.OrdinalIgnoreCase) || string.Equals(nameOrCode, Code, StringComparison.OrdinalIgnoreCase))
            return true;
        return string.Equals(nameOrCode.Split('-', 2)[0], BaseCode, StringComparison.OrdinalIgnoreCase);
    }
}
