using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The find tab's bar: a name to search for, the search button, and "show others" for fresh suggestions, with a hint
/// over it until the child searches (the results' count then takes that place).
/// </summary>
public sealed class PopupFriendSearch : Behaviour
{
    public InputField ipfName = null!;
    public Button btnSearch = null!, btnRefreshSuggest = null!;
    public GameObject objBeforeSearch = null!;

    public Action<string>? OnSearch { get; set; }

    public Action? OnRefreshSuggest { get; set; }

    protected override void Start()
    {
        btnSearch.OnClick.AddListener(ClickSearch);
        // Enter ends the edit and searches; leaving the box for a tab or "show others" must not search behind the child's back.
        ipfName.OnSubmit.AddListener(OnEndEditInputName);
        btnRefreshSuggest.OnClick.AddListener(ClickRefreshSuggest);
    }

    /// <summary>The bar as the find tab opens, with its hint.</summary>
    public void Show()
    {
        objBeforeSearch.SetActive(true);
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        objBeforeSearch.SetActive(false);
        GameObject.SetActive(false);
    }

    public void ClickSearch()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        InvokeSearch();
    }

    public void OnEndEditInputName(string _) => InvokeSearch();

    /// <summary>Searches for the typed name; blanks alone search for nothing.</summary>
    public void InvokeSearch()
    {
        var name = ipfName.Text.Trim();
        if (name.Length == 0 || !GameManager.Instance.HasInternet(true))
            return;
        objBeforeSearch.SetActive(false);
        OnSearch?.Invoke(name);
    }

    public void ClickRefreshSuggest()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        ipfName.SetTextWithoutNotify(string.Empty);
        OnRefreshSuggest?.Invoke();
    }

    /// <summary>The bar at the top of <paramref name="parent"/>; its hint lies <paramref name="hintAbove"/> units over it, where the list title goes.</summary>
    public static PopupFriendSearch Build(RectTransform parent, float width, float hintAbove)
    {
        var hint = UiFactory.Label(parent, FriendTerms.FRIEND_search_before, UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.MiddleLeft, bold: true);
        hint.GameObject.Name = "BeforeSearch";
        UiFactory.Place(hint.RectTransform, Vector2.Zero, new Vector2(8, -hintAbove), new Vector2(width - 16, 52));
        hint.GameObject.SetActive(false);
        var bar = UiFactory.Row(parent, "SearchBar", Vector2.Zero, Vector2.Zero, new Vector2(width, 64), 12);
        var popup = bar.GameObject.AddComponent<PopupFriendSearch>();
        popup.objBeforeSearch = hint.GameObject;
        popup.ipfName = UiFactory.InputField(bar, FriendTerms.FRIEND_search_hint, new Vector2(width - 440, 64));
        popup.ipfName.CharacterLimit = 40;
        popup.btnSearch = UiFactory.Button(bar, FriendTerms.FRIEND_search_button, UiTheme.Blue, null, new Vector2(160, 64));
        popup.btnRefreshSuggest = UiFactory.Button(bar, FriendTerms.FRIEND_refresh, UiTheme.Purple, null, new Vector2(240, 64));
        bar.GameObject.SetActive(false);
        return popup;
    }
}
