using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Login.Creation;

/// <summary>A part button: the item id it stands for and the index of its body part.</summary>
public sealed class ButtonView : Behaviour
{
    public Button? btn;
    public string id = string.Empty;
    public int index;

    public Button Btn => btn!;
    public string Id => id;
    public int Index => index;
}

/// <summary>The buttons of one body part.</summary>
public sealed class GroupButtonView : Behaviour
{
    public List<ButtonView> btns = new();

    public List<ButtonView> Btns => btns;
}

/// <summary>The four groups of part buttons and the confirm button of the character-choice screen.</summary>
public sealed class SelectCharacterView : Behaviour
{
    public GroupButtonView? groupHead;
    public GroupButtonView? groupShirt;
    public GroupButtonView? groupShorts;
    public GroupButtonView? groupShoe;
    public Button? btnConfrim;

    public GroupButtonView GroupHead => groupHead!;
    public GroupButtonView GroupShirt => groupShirt!;
    public GroupButtonView GroupShorts => groupShorts!;
    public GroupButtonView GroupShoe => groupShoe!;
    public Button BtnConfrim => btnConfrim!;
}

/// <summary>What the character-choice screen holds per group.</summary>
public sealed class SelectCharacterData
{
    public Dictionary<GroupButtonView, string> datas { get; } = new();
}

/// <summary>Of a list of buttons, the pressed one is the only one that cannot be pressed.</summary>
public sealed class SingleDiableButtonService
{
    public void Excute(Button btn, List<Button> btns)
    {
        foreach (var button in btns)
            button.Interactable = true;
        btn.Interactable = false;
    }
}

/// <summary>Makes each group of part buttons a single choice that starts on its first button.</summary>
public sealed class GroupButtonPresenter(SingleDiableButtonService service, SelectCharacterData data)
{
    public SelectCharacterData Data => data;

    public void Initlize(GroupButtonView view)
    {
        var buttons = view.Btns.Select(b => b.Btn).ToList();
        foreach (var button in buttons)
            button.OnClick.AddListener(() => service.Excute(button, buttons));
        if (buttons.Count > 0)
            buttons[0].OnClick.Invoke();
    }
}

/// <summary>The character-choice screen of the scope: its groups are made single choices; Confirm logs what it holds.</summary>
public sealed class SelectCharacterScreen2(SelectCharacterView selectCharacterView, GroupButtonPresenter groupButtonPresenter, SelectCharacterData selectCharacterData)
{
    public void Start()
    {
        groupButtonPresenter.Initlize(selectCharacterView.GroupHead);
        groupButtonPresenter.Initlize(selectCharacterView.GroupShirt);
        groupButtonPresenter.Initlize(selectCharacterView.GroupShorts);
        groupButtonPresenter.Initlize(selectCharacterView.GroupShoe);
        selectCharacterView.BtnConfrim.OnClick.AddListener(
            () => Debugger.Log(string.Concat(selectCharacterData.datas.Values.Select(value => "|" + value)), LogLevel.NORMAL));
    }
}

/// <summary>The scope of the character-choice screen: one data holder, selection service and presenter, and the screen as its entry.</summary>
public sealed class SelectCharacterLifetimeScope(SelectCharacterView selectCharacterView)
{
    public SelectCharacterScreen2 Start()
    {
        var data = new SelectCharacterData();
        var screen = new SelectCharacterScreen2(selectCharacterView, new GroupButtonPresenter(new SingleDiableButtonService(), data), data);
        screen.Start();
        return screen;
    }
}
