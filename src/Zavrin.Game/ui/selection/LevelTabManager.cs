/*
 * Narrows one list of records through a parent tab's filter and then a child tab's, and hides the
 * tabs that would come out empty. Results are computed from Data and filters on each call, so
 * visibility follows a change in either only after ShowIfHasDataParent or ShowIfHasDataChildren
 * runs again. A parent has to be chosen through ClickButtonParent before ClickButtonChildren can
 * yield records.
 */
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// A two-level tab bar over one list of records: parent tabs each own child tabs, every tab has a
/// filter, a tab shows only while its filter leaves a record, and a child tab yields the records that
/// pass both its parent's filter and its own.
/// </summary>
[Serializable]
public class LevelTabManager<T>
{
    public SerializableDictionary<Button, List<Button>> tabs = new();
    public Dictionary<Button, FilterHandle<T>> filters = new();
    private Button? _currentButtonParentSelected;
    private Button? _currentButtonChildrenSelected;

    public List<T> Data { get; set; } = new();

    public Action<List<T>>? OnFilter { get; set; }

    public Button? CurrentButtonParentSelected => _currentButtonParentSelected;

    public Button? CurrentButtonChildrenSelected => _currentButtonChildrenSelected;

    public void ClickButtonParent(Button btnParent) => _currentButtonParentSelected = btnParent;

    /// <summary>
    /// With no parent chosen the result is an empty list and the remembered child stays as it was.
    /// </summary>
    public List<T> ClickButtonChildren(Button btnChildren)
    {
        if (_currentButtonParentSelected is null)
            return new List<T>();
        _currentButtonChildrenSelected = btnChildren;
        return GetDataTabChildren(_currentButtonParentSelected, btnChildren);
    }

    /// <summary>
    /// A button without a registered filter matches nothing, so its tab hides. The result is a new
    /// list, so changing it leaves the source list alone.
    /// </summary>
    public List<T> GetDataInTab(List<T> data, Button btn, Dictionary<Button, FilterHandle<T>> filters) =>
        filters.TryGetValue(btn, out var filter) ? data.Where(record => filter(record)).ToList() : new List<T>();

    public List<T> GetDataInParent(Button btnParent) => GetDataInTab(Data, btnParent, filters);

    public List<T> GetDataTabChildren(Button btnParent, Button btnChildren) =>
        GetDataInTab(GetDataInTab(Data, btnParent, filters), btnChildren, filters);

    /// <summary>
    /// This turns on the matching children of every parent, not just those of the selected one.
    /// </summary>
    public void ShowIfHasDataParent()
    {
        foreach (var parent in tabs.Dictionary.Keys)
            ShowIfHasDataChildren(parent);
    }

    /// <summary>
    /// Children are tested on the records their parent let through: if 4 of 10 pass the parent and
    /// none of those 4 pass a child, that child hides even when others of the 10 would match.
    /// </summary>
    public void ShowIfHasDataChildren(Button btnParent)
    {
        var list = GetDataInParent(btnParent);
        btnParent.GameObject.SetActive(list.Count > 0);
        if (list.Count == 0)
        {
            SetDeactiveButtonParent(btnParent);
            return;
        }
        if (!tabs.Dictionary.TryGetValue(btnParent, out var children))
            return;
        foreach (var child in children)
            SetActiveButton(list, child, filters);
    }

    public void SetActiveButton(List<T> data, Button btn, Dictionary<Button, FilterHandle<T>> filters) =>
        btn.GameObject.SetActive(GetDataInTab(data, btn, filters).Count > 0);

    public void SetDeactiveButtonParent(Button btnParent)
    {
        btnParent.GameObject.SetActive(false);
        if (!tabs.Dictionary.TryGetValue(btnParent, out var children))
            return;
        foreach (var child in children)
            child.GameObject.SetActive(false);
    }

    /// <summary>
    /// Raises the child's own click event, so its listeners run as for a press. Inactive children
    /// are skipped, so set visibility first; if none is active, nothing happens.
    /// </summary>
    public void ClickFirstButtonChildren(Button btnParent)
    {
        if (!tabs.Dictionary.TryGetValue(btnParent, out var children) || children.Count == 0)
            return;
        children.FirstOrDefault(child => child.GameObject.ActiveInHierarchy)?.OnClick.Invoke();
    }

    public void HideAllButtonChildren()
    {
        foreach (var children in tabs.Dictionary.Values)
        {
            foreach (var child in children)
                child.GameObject.SetActive(false);
        }
    }
}
