namespace Zavrin.Common;

/// <summary>
/// A data asset: shared configuration and state loaded from a data file at start and kept for the
/// whole run. Assets are plain objects known to <see cref="DataAssets"/> once loaded.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The asset's name: its data file's name, or the member that declared it inline.</summary>
    public string name { get; set; } = string.Empty;

    public override string ToString() => $"{name} ({GetType().Name})";
}
