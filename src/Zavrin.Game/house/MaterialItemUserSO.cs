/*
 * Holds the user's building materials as one model, null until SetData replaces it.
 */
using Zavrin.Common;

namespace Zavrin;

/// <summary>The user's building materials.</summary>
public class MaterialItemUserSO : DataAsset
{
    public MaterialItemUserModel? Materials { get; private set; }

    public void SetData(MaterialItemUserModel? materials) => Materials = materials;
}
