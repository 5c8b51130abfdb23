/*
 * Drives the one-of-many selection helpers and the toggles on bare GameObjects, through clicks,
 * SwapStatus or their setters. The button groups mark the chosen button by making it
 * non-interactable, so the tests read the selection from the Interactable flags, while the
 * selectable group is read through IsSelected. Callbacks feed counters or lists, which lets a test
 * check how often and in what order they ran. No frame is stepped in these tests, so each effect
 * has to happen within the call that causes it.
 */
using Commons.Scripts.Utilities;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

public class SelectionTests : GameTest
{
    private static Button NewButton(string name = "b") => new GameObject(name).AddComponent<Button>();

    private static Button[] Buttons(int count) => Enumerable.Range(0, count).Select(i => NewButton("b" + i)).ToArray();

    private static bool[] Interactable(IEnumerable<Button> buttons) => buttons.Select(b => b.Interactable).ToArray();

    [Fact]
    public void The_disable_service_keeps_exactly_the_clicked_button_selected()
    {
        var buttons = Buttons(4);
        // Button 1 is registered twice on purpose; the count of 4 managed buttons below shows that
        // the duplicate adds no entry.
        var service = new SingleButtonDisableService().AddAndRegisterButtons(buttons).AddAndRegisterButtons(buttons[1]);

        buttons[2].OnClick.Invoke();
        Assert.Same(buttons[2], service.GetSelectedButton());
        Assert.Equal([true, true, false, true], Interactable(buttons));
        Assert.Equal(4, service.GetManagedButtons().Count);

        // Button 2 is still selected at this point, so the index click has to free it as well as
        // disable button 0.
        service.ClickButtonByIndex(0);
        Assert.Equal([false, true, true, true], Interactable(buttons));
        service.EnableAllButtons();
        Assert.Null(service.GetSelectedButton());
    }

    [Fact]
    public void Select_buttons_with_the_interactable_actions_behave_like_the_disable_service()
    {
        var buttons = Buttons(4);
        var group = new SingleSelectButton().AddEventInteractable().AddButtons(buttons);

        // The first click disables button 1 and the second has to enable it again, leaving button
        // 3 as the one false flag.
        buttons[1].OnClick.Invoke();
        buttons[3].OnClick.Invoke();

        Assert.Equal([true, true, true, false], Interactable(buttons));
    }

    [Fact]
    public void Adding_a_button_already_in_the_select_group_keeps_its_old_listeners()
    {
        var button = NewButton();
        var (first, second) = (0, 0);
        var group = new SingleSelectButton().AddEventInteractable();
        group.Add(button, () => first++);
        // The same button comes with a different action. The group ignores this second one, so a
        // single click ends in (1, 0) and not (0, 1) or (1, 1).
        group.Add(button, () => second++);

        button.OnClick.Invoke();

        Assert.Equal((1, 0), (first, second));
        Assert.False(button.Interactable);
    }

    [Fact]
    public void A_selectable_group_holds_at_most_one_and_a_second_tap_leaves_none()
    {
        var a = new GameObject("a").AddComponent<ElementSelectable>();
        var b = new GameObject("b").AddComponent<ElementSelectable>();
        var group = new SingleSelectable();
        group.Adds(a, b);

        a.SwapStatus();
        b.SwapStatus();
        Assert.Equal((false, true), (a.IsSelected, b.IsSelected));

        // The second tap clears IsSelected on b, but currentSelected still points at b. A non-null
        // currentSelected is therefore no proof that anything is selected; IsSelected has to be
        // asked.
        b.SwapStatus();
        Assert.Equal((false, false), (a.IsSelected, b.IsSelected));
        Assert.Same(b, group.currentSelected);
    }

    [Fact]
    public void The_swap_objects_selectable_shows_its_objects_only_while_selected()
    {
        var shown = new GameObject("shown");
        var element = new GameObject("e").AddComponent<ElementSelectableSwapObjects>();
        element.elements.Add(shown);
        var group = new SingleSelectable();
        group.Adds(element);

        element.SwapStatus();
        Assert.True(shown.ActiveSelf);
        element.SwapStatus();
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void A_toggle_button_flips_on_each_click_and_reports_the_new_state()
    {
        var go = new GameObject("t");
        var (on, off) = (new GameObject("on"), new GameObject("off"));
        var toggle = go.AddComponent<ToggleButton>();
        toggle.objOns.Add(on);
        toggle.objOffs.Add(off);
        var reported = new List<bool>();
        toggle.AddListener(reported.Add);

        // No starting state is set, and the first click reports true, so a fresh toggle counts as
        // off.
        toggle.OnClick();
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
        toggle.OnClick();

        Assert.Equal([true, false], reported);
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
    }

    [Fact]
    public void A_button_toggle_raises_only_on_a_change_and_its_objects_follow_the_interactable_state()
    {
        var toggle = new GameObject("bt").AddComponent<ButtonToggle>();
        toggle.btn = NewButton();
        (toggle.enableObject, toggle.disableObject) = (new GameObject("en"), new GameObject("dis"));
        var raised = new List<string>();
        toggle.onStatus.AddListener(() => raised.Add("on"));
        toggle.offStatus.AddListener(() => raised.Add("off"));

        // The toggle is already false, so this raises nothing. Setting true raises "on", Click
        // flips it back and raises "off", and the Interactable change swaps the two objects
        // without raising either event.
        toggle.Value = false;
        toggle.Value = true;
        toggle.Click();
        toggle.Interactable = false;

        Assert.Equal(["on", "off"], raised);
        Assert.Equal((false, true), (toggle.enableObject.ActiveSelf, toggle.disableObject.ActiveSelf));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 0)]
    public void A_toggle_item_reports_exactly_once_when_set_on_and_never_when_set_off(bool startsOn, bool setOn, int reports)
    {
        var item = new GameObject("item").AddComponent<ToggleItem>();
        var toggle = new GameObject("toggle").AddComponent<Toggle>();
        // The starting state is set silently and before Bind, so it cannot be counted as a report.
        toggle.SetIsOnWithoutNotify(startsOn);
        item.Bind(toggle, null);
        var got = new List<int>();
        item.Show(7, "bảy", new GameObject("group").AddComponent<ToggleGroup>(), (n, _) => got.Add(n));
        // Show needs a group, but it is taken off again so that only the item and its toggle
        // decide what SetIsOn does.
        toggle.Group = null;

        // Setting on an item that is already on must still report once, the case a plain change
        // event would miss.
        item.SetIsOn(setOn);

        Assert.Equal(reports, got.Count);
        Assert.All(got, n => Assert.Equal(7, n));
    }
}
