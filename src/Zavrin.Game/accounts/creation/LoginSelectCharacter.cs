using Zavrin.Common;

namespace Zavrin.Login.Creation;

/// <summary>
/// A character dressed part by part through its four part components: it shows four item ids, one per body part,
/// and swaps one part when a part button is chosen.
/// </summary>
public sealed class LoginSelectCharacter : BaseSkin
{
    /// <summary>The ids the character starts in: head, upper body, lower body, foot.</summary>
    public static readonly IReadOnlyList<string> PresetIds =
    [
        "1833b01f-bbd7-4202-bebf-03926671f6fa",
        "6923f41d-e4bc-4033-b933-80f7ed7f5648",
        "0abdf3e1-68d5-4f26-ae69-ec0313f2271d",
        "274a2f57-0752-46b2-b232-2f5f1785f728",
    ];

    public List<GroupButtonView> groupButtons = new();
    public List<string> listSkin = new();

    protected override void Start()
    {
        listSkin = [.. PresetIds];
        InitSkin(listSkin);
    }

    /// <summary>Each id on the part component of its catalogue item's part; an id the catalogue lacks is skipped.</summary>
    public override void InitSkin(List<string>? skinIds)
    {
        var skins = skinData;
        if (skins is null || !skins.IsReady || skinIds is null)
            return;
        foreach (var id in skinIds)
        {
            if (MasterManager.DataManager?.ItemDataSO.GetItemByItemID(id) is not { } item)
            {
                Debugger.Log("No catalogue item for the part id " + id, LogLevel.ERROR);
                continue;
            }
            var index = GetIndexPart(item.ItemType);
            if (index < skinChanges.Count)
                skinChanges[index].LoadPart(skins.GetData(id, item.ItemType));
        }
    }

    /// <summary>A part button was chosen: its part's entry becomes its id and the character is redrawn.</summary>
    public void ChangeId(ButtonView obj)
    {
        if (obj.Index < 0 || obj.Index >= listSkin.Count)
            return;
        listSkin[obj.Index] = obj.Id;
        InitSkin(listSkin);
    }

    public void SetActive(bool isActive) => GameObject.SetActive(isActive);

    public void Init()
    {
    }
}
