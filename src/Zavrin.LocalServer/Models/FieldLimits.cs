using System.ComponentModel.DataAnnotations;

namespace Zavrin.LocalServer.Models;

/// <summary>
/// Length caps on what the REST models accept, checked before a call runs. They sit well above what the game or
/// the seed sends, so that only hostile input meets them; the finer rules (a name's 20 characters, a password's
/// 128) still answer with their own terms.
/// </summary>
public static class FieldLimits
{
    /// <summary>User and display names, and the user name or e-mail a reset asks for.</summary>
    public const int Name = 256;

    /// <summary>Ids of users, items, offers, titles, devices and red dots.</summary>
    public const int Id = 128;

    /// <summary>Passwords, device secrets, reset tokens and push tokens.</summary>
    public const int Secret = 1024;

    /// <summary>One-time codes.</summary>
    public const int Code = 32;

    /// <summary>Any other free text, such as a device's name.</summary>
    public const int Text = 1024;

    /// <summary>Entries of a list of ids in one call.</summary>
    public const int Entries = 1000;
}

/// <summary>Caps the length of every string of a list, the way <see cref="MaxLengthAttribute"/> caps one string.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class EachMaxLengthAttribute(int length) : ValidationAttribute
{
    public int Length { get; } = length;

    public override bool IsValid(object? value) =>
        value is not IEnumerable<string?> strings || strings.All(text => text is null || text.Length <= Length);
}
